/*
 * Carries a merge item from its start on the board to its merge, sale or reward. StartUp settles
 * the state first, because the reward form and the merge hint depend on it. A locked item goes
 * from a tap through ActivateForm and Activate into a countdown; CountDownOver plays the opening,
 * and LockTimeOver pays the experience and unlocks 0.3 seconds later. Owning the function building
 * stops merges one level below it and lets the items be sold.
 */
namespace Brindlemark.Game;

/// <summary>An ordinary merge item. Its chain ends in a function building, of which the player can own only one.</summary>
public sealed partial class ElementItem : MergeElement
{
    private const float ColoursReturnAfter = 0.3f;
    private const float ExpFliesAfter = 0.8f;

    /// <summary>The cell near which one tutorial step wants its merge.</summary>
    private static readonly Vector2Int GuidedMergeCell = new(-6, 8);

    /// <summary>
    /// True from CountDownOver until LockTimeOver. The state still reads as locked in between, so
    /// without this flag a second call would play the opening and pay the experience twice.
    /// </summary>
    private bool isOpening;

    public DRElementItem DrElementItem => (DRElementItem)Row;

    protected override int? SoftHintKind => SoftHint.MergeItem;

    private bool IsBuildingOwned => ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(this);

    /// <summary>Whether the next level is the function building.</summary>
    public bool IsMaxCanMergeLevel() => !Row.IsLastLevel && NextRow.IsLastLevel;

    public override bool CanMerge() => base.CanMerge() && !(IsMaxCanMergeLevel() && IsBuildingOwned);

    public override bool MergeOnlyOne() => IsMaxCanMergeLevel();

    public override Element GetCompoundElement()
    {
        // A locked result brings its experience when it is unlocked.
        var next = (DRElementItem)NextRow;
        var isLocked = next.Unlock == 1;
        var result = MakeResult(isLocked ? 0 : next.UserExp);
        result.IsCompouse = true;
        result.ElementState = isLocked ? ElementState.Lock : ElementState.None;
        return result;
    }

    public override void MergeOneTimes(int mergeCount) => RollJars(mergeCount, DrElementItem.ExtraBuy);

    public override bool CanShowSellBtn() => DrElementItem.Price > 0;

    public override bool CanSale() => IsBuildingOwned;

    public override void Sale() => SellFor(DrElementItem.Price);

    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        ShowMergeTip = record.showMergeTip;
    }

    public override void OnClickElement()
    {
        if (OfferSpeedUp())
        {
            return;
        }

        switch (ElementState)
        {
            case ElementState.RewardNotGet:
                GetReward();
                break;
            case ElementState.Lock:
                ActivateForm.Instance.OpenForm(this);
                break;
            case ElementState.None:
                ElementPanels.MarkAllClosed();
                break;
        }
    }

    public override void Activate()
    {
        StartUnlockCountDown();
        Fire(new FinishGuiderStepEventArgs(StepFinish.ItemActivated, ElementId.ToText()));
    }

    public override void CountDownOver()
    {
        if (isOpening || ElementState is not (ElementState.Lock or ElementState.UnLocking))
        {
            return;
        }

        isOpening = true;
        PlayEffect(Effects.Unlocked);
        PlayClip(ElementClips.Unlock);
        Later(ColoursReturnAfter, LockTimeOver);
        // The animation starts half a second after LockTimeOver has booked the experience.
        Scheduler.After(ExpFliesAfter, () => GameEntry.User.PlayAddExpAnim(DrElementItem.UserExp, Node), Node);
    }

    protected override void StartUp()
    {
        base.StartUp();
        if (!StartLocked())
        {
            StartOpen();
        }

        TakeSaleTip();
        SetRewardFormEnable(ElementState == ElementState.RewardNotGet);
        StartMergeTip();
    }

    protected override bool Accepts(MergeElement target) => target.ElementState == ElementState.None;

    protected override bool GuideAllowsMergeAt(MergeElement target)
    {
        var guide = NewUserGuideManager.Instance;
        var at = target.Cell!.CellPos;
        var (dx, dy) = at - Cell!.CellPos;
        // The offsets run from this item to the target. Step 112 takes a target at most one column
        // away with dy 0 or 1, step 113 one at most one cell away on both axes. Step 122 looks
        // only at where the target is: (-5, 8) lies at distance 1 from (-6, 8) and passes, (-5, 9)
        // at about 1.41 does not. Outside these steps the guide allows every merge.
        return guide.IsGuideStep112 ? Math.Abs(dx) <= 1 && dy is 0 or 1
            : guide.IsGuideStep113 ? Math.Abs(dx) <= 1 && Math.Abs(dy) <= 1
            : !guide.IsGuideStep122 || Vector2Int.Distance(at, GuidedMergeCell) <= 1;
    }

    private void StartOpen()
    {
        // A saved offer stands unless the row's compensation is negative, in which case the item
        // starts as None.
        if (StoreElementState == ElementState.RewardNotGet && DrElementItem.Compensation >= 0)
        {
            ElementState = ElementState.RewardNotGet;
            return;
        }

        ElementState = ElementState.None;
        // Only a new item looks for a group to mark here; a restored one brings its own mark,
        // which StartMergeTip checks.
        if (StoreElementState == ElementState.UnStored)
        {
            CheckShowMergeTip();
        }

        GameEntry.LGlobaData.GetElement(this);
    }

    private void LockTimeOver()
    {
        // The experience comes with the change of state: a save between the two would pay it again after a restart.
        isOpening = false;
        GameEntry.User.AddExpLogic(DrElementItem.UserExp);
        GameEntry.Sound.PlayUISound(UiSound.UnlockDone);
        FinishUnlock();
        // ShowReward rolled this reward while the item was still locked. The roll is dropped and
        // an offer made in its place; GetReward rolls afresh when the player collects.
        if (HasReward())
        {
            CollectReward = null;
            OfferCompensation();
        }

        Fire(new TriggerGuiderEventArgs(GuideTrigger.LockEnded, ElementId.ToText()));
        Fire(new FinishGuiderStepEventArgs(StepFinish.ItemActivated, ElementId.ToText()));
        // Has to wait for the change of state, since IdleEquals finds only items whose state is
        // None.
        CheckShowMergeTip();
        AnnounceIfLastMergeable();
    }
}
