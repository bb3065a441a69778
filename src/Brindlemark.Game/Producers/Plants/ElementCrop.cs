/*
 * Runs a crop's life on the board through ElementState and a countdown shared by growth and
 * cooling. When the countdown ends in state None, a crop that still grows goes up a level; in
 * Cooling, a harvest is rolled and the state becomes RewardNotGet. A tap then goes through
 * OnClickElement to GetReward, which spills the roll, counts it and either starts the next cooling
 * or, after the last harvest, hands over to OverLimit. StartProducer picks the cycle up from the
 * saved state, and the harvest count lives in the cell's data.
 */
namespace Brindlemark.Game;

/// <summary>A crop. It grows from stage to stage by itself, gives a few harvests when ripe, and then withers.</summary>
public sealed partial class ElementCrop : ProducerElement
{
    private const int Unlimited = -1;

    public DRElementCrop DRElementCrop => (DRElementCrop)Row;

    /// <summary>The harvests taken so far.</summary>
    public int ClickRewardCount
    {
        get => CellElementData.clickRewardCount;
        private set => CellElementData.clickRewardCount = value;
    }

    /// <summary>
    /// A ProductTimes of -1 never runs out. With 3, the crop is spent once the third harvest has
    /// raised the count to 3.
    /// </summary>
    private bool IsSpent => DRElementCrop.ProductTimes != Unlimited && ClickRewardCount >= DRElementCrop.ProductTimes;

    public override bool CanMerge() => DRElementCrop.IfMerge == 1;

    public override bool CanShowSellBtn() => ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(DRElementCrop.UnlockSell);

    public override Element GetCompoundElement() => MakeCompound(exp: 0);

    public override void Restore(CellElementData record)
    {
        hasSavedCountdown = record.countDownTime > 0;
        base.Restore(record);
        ClickRewardCount = record.clickRewardCount;
    }

    public override void ShowAppearance()
    {
        // Show lists pictures split by '|'. The last one is for cooling and the first for any
        // other state; with a single entry both are the same.
        var pictures = CellText.Split(DRElementCrop.Show, '|');
        SpriteRenderer.Sprite = Effects.Picture(ElementState == ElementState.Cooling ? pictures[^1] : pictures[0]);
    }

    public override void OnClickElement()
    {
        switch (ElementState)
        {
            case ElementState.Cooling when OfferSpeedUp():
                SaleTipForm?.CheckShow();
                break;
            case ElementState.RewardNotGet:
                GetReward();
                break;
            case ElementState.None when DRElementCrop.RemoveId > 0:
                ExploreForm.Instance.OpenForm(this);
                break;
        }
    }

    /// <summary>The harvest. What finds no room goes into bubbles.</summary>
    public override void GetReward()
    {
        if (ElementState != ElementState.RewardNotGet || Cell is not { CellPos: var from })
        {
            return;
        }

        Delivery.Spill(CollectReward, from);
        // Counted before IsSpent is read, so that the last allowed harvest withers the crop at
        // once. The state has to leave RewardNotGet too, or a further call would pass the guard
        // above and harvest again.
        ClickRewardCount++;
        ElementState = ElementState.None;
        GameEntry.Sound.PlayUISound(UiSound.Harvest);
        ShowRewardFlashEff();
        SetRewardFormEnable(false);
        if (IsSpent)
        {
            OverLimit(showAni: true);
            return;
        }

        // Set before ShowAppearance, which chooses the picture by the state.
        ElementState = ElementState.Cooling;
        ShowAppearance();
        ShowActivatingEff();
        StartCountDown(DRElementCrop.Cool, showTimerForm: true);
        RefreshInfoIfSelected();
    }

    public override void CountDownOver()
    {
        if (ElementState == ElementState.Cooling)
        {
            CoolingOver();
            AppearAnimation();
        }
        else if (ElementState == ElementState.None && Grows)
        {
            LevelUp();
        }
    }

    /// <summary>Clears the withered bed away, for energy.</summary>
    public new void Remove() => WitheredBed.Clear(this, DRElementCrop.RemoveId);

    public override void Delete(float delay, bool needAni)
    {
        // A crop that ripens in the background must leave another element's panel open.
        if (DRElementCrop.RemoveId > 0)
        {
            ExploreForm.Instance.CloseForm();
        }

        base.Delete(delay, needAni);
    }

    protected override void StartProducer()
    {
        GameEntry.LGlobaData.GetElement(this);
        ShowAppearance();
        // Switches on the stored state because StartUp has already turned UnStored into None in
        // ElementState, where a new crop would look like a growing one.
        switch (StoreElementState)
        {
            case ElementState.UnStored:
                StartNew();
                break;
            case ElementState.Cooling:
                StartCountDown(StoreCountDownTime, showTimerForm: true);
                break;
            case ElementState.RewardNotGet:
                SetRewardFormEnable(true);
                break;
            default:
                ResumeGrowth();
                break;
        }

        if (IsOnBoard)
        {
            TakeSaleTip();
        }
    }

    /// <summary>Some crops may not be merged while the player has too few to go on farming.</summary>
    protected override bool MergeArmedGroup()
    {
        // A MinCount of 0 or less turns the rule off. With 5, a player who has 5 of this crop is
        // refused, and one who has 6 may merge.
        if (DRElementCrop.MinCount <= 0 || Map.Instance.GetElementCount(ElementType, ElementId) > DRElementCrop.MinCount)
        {
            return base.MergeArmedGroup();
        }

        Merger.CancelMerge();
        Map.Instance.UnSelectElement();
        ResetPosition(hasAni: true);
        GameEntry.UtilityTools.OpenTipForm(TextId.TooFewCropsToMerge);
        return true;
    }

    private void CoolingOver()
    {
        ElementState = ElementState.RewardNotGet;
        // Rolled when the crop ripens, not when it is tapped; GetReward only hands out what waits
        // here.
        CollectReward = ElementOutputConfig.Roll(DRElementCrop.Product);
        ShowAppearance();
        SetRewardFormEnable(true);
        SetSaleTipShow(false);
        RefreshInfoIfSelected();
    }
}
