/*
 * Spends the uses of a top-level hammer on a resource building. A drop and a call with the move
 * flag both lead to UseMagicHammer, which refuses with a tip or begins the use and schedules
 * Strike. Strike makes the building produce, takes one use off and then either brings the hammer
 * back or, at zero, ends it. The count is written through to the cell record, and after a load it
 * passes from Restore to InitRemainWorkTime.
 */
namespace Brindlemark.Game;

// The top-level magic hammer makes a resource building produce at once, a few times.
public sealed partial class ElementProps
{
    private const float StrikeAfterFlight = 2;
    private const float StrikeAfterDrop = 2.5f;
    private const float ShatterSeconds = 3;

    private int storeMagicHammerRemainCount;

    /// <summary>Whether this is a usable magic hammer.</summary>
    public bool IsMaxLevelQuicklyWorker => PropType == PropType.MagicHammer && IsMaxLevel;

    /// <summary>A hammer's uses left.</summary>
    public int RemainWorkTime
    {
        get;
        private set => field = CellElementData.magicHammerRemainCount = value;
    }

    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        // Only parked here. StartUp turns it into RemainWorkTime, so it has to run after this for
        // the saved count to take effect.
        storeMagicHammerRemainCount = record.magicHammerRemainCount;
    }

    public override void Delete(float delay, bool needAni)
    {
        base.Delete(delay, needAni);
        ElementGenerator.Instance.RemoveQuickWorker(this);
    }

    /// <param name="element">The resource building.</param>
    /// <param name="isNeedMoveToTaget">True from the building's panel, false when the hammer was dropped on it.</param>
    public void UseMagicHammer(Element element, bool isNeedMoveToTaget)
    {
        // These cases end without a tip and without FlyBack, unlike a refusal further down.
        if (IsInUse || element is not CollectElement building || !building.CanUseProp(null))
        {
            return;
        }

        if (RefusalOf(building) is { } textId)
        {
            UseFail(textId);
            return;
        }

        BeginUse(building, shrinkFrom: isNeedMoveToTaget ? 0.3f : 0, shrinkSeconds: isNeedMoveToTaget ? 0.4f : 0.5f);
        building.StartUseMagic();
        if (!isNeedMoveToTaget && NewUserGuideManager.Instance.IsProcessGuider)
        {
            Fire(new FinishGuiderStepEventArgs(StepFinish.Action, "MagicHammerOutput"));
        }

        Later(isNeedMoveToTaget ? StrikeAfterFlight : StrikeAfterDrop, () => Strike(building));
    }

    protected override bool CanBeUsedOn(Element target) => IsMaxLevelQuicklyWorker && target is CollectElement && target.CanUseProp(this);

    protected override void UseByDrop(Element target) => UseMagicHammer(target, isNeedMoveToTaget: false);

    /// <summary>
    /// Null lets the use go ahead. The two states are tested first, so ReadyGetRemoveReward is
    /// asked only in the remaining ones.
    /// </summary>
    private static int? RefusalOf(CollectElement building) => building.ElementState switch
    {
        ElementState.RewardNotGet => TextId.HammerRewardWaiting,
        ElementState.Collecting => TextId.HammerProducing,
        _ => building.ReadyGetRemoveReward() ? TextId.HammerLastProduction : null,
    };

    private void InitRemainWorkTime()
    {
        if (IsMaxLevelQuicklyWorker)
        {
            // A stored 0 counts as no saved value and gives the full Num of the row, whereas a
            // stored 2 stays 2.
            RemainWorkTime = storeMagicHammerRemainCount > 0 ? storeMagicHammerRemainCount : DrElementProps.Num;
        }
    }

    private void Strike(CollectElement building)
    {
        HideUseEffect(building);
        // A building that left the board during the wait costs no use: with 1 left the hammer
        // still returns, while a completed strike takes 1 to 0 and ends it.
        if (building.IsOnBoard)
        {
            building.UseMagicHammerProduce(this);
            RemainWorkTime--;
        }

        if (RemainWorkTime > 0)
        {
            ReturnBeside(building);
        }
        else
        {
            UseEnd(building);
        }
    }

    private void UseFail(int textId)
    {
        GameEntry.UtilityTools.OpenTipForm(textId);
        FlyBack();
    }

    private void UseEnd(CollectElement building)
    {
        building.PlayEffect(Effects.Shatter, ShatterSeconds);
        Fire(new MergeElementEventArgs(BecomeFirstLevel()));
    }
}
