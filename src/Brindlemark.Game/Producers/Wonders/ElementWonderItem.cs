/*
 * Sets a wonder up and takes it from locked to open. StartProducer adds the outputs that its row
 * describes, starts the auto output through StartOpen unless the wonder is locked, and then
 * handles first-time rewards, the gift and a stored production. Unlocking runs through Activate, a
 * countdown whose end calls PlayUnlock, and LockTimeOver after the clip. ElementState links these
 * steps, so each must set it before the next one reads it.
 */
namespace Brindlemark.Game;

/// <summary>A wonder: a landmark that grows by merging or by use, and produces in the ways that its row chooses.</summary>
public sealed partial class ElementWonderItem : OutputElement
{
    /// <summary>The areas from this number on belong to activities.</summary>
    private const int FirstActivityArea = 900;

    private const float EnergyCapAfter = 0.1f;
    private const float UnlockSeconds = 1;

    public DRElementWonderItem DrElementWonderItem => (DRElementWonderItem)Row;

    protected override int? SoftHintKind => SoftHint.Wonder;

    protected override bool SoftGuideAtFoot => true;

    protected override (int CoolMin, int CoolMax, int Output) Voluntary =>
        (DrElementWonderItem.VoluntaryCoolMin, DrElementWonderItem.VoluntaryCoolMax, DrElementWonderItem.VoluntaryOutput);

    /// <summary>The name by which tutorial steps know this wonder.</summary>
    private string GuideKey => $"{DrElementWonderItem.ContentType.ToText()}_{ElementId.ToText()}";

    public override bool CanShowSellBtn() => DrElementWonderItem.Price > 0;

    /// <summary>Whether the player may remove it: not the last wonder of its group.</summary>
    public bool CouldDelete()
    {
        var wonders = new List<Element>();
        Map.Instance.GetElements(ElementType, wonders);
        var group = DrElementWonderItem.Group;
        // A group of 0 or less sets no limit. Otherwise another wonder must share the group, and
        // this one is left out of the search: of two in group 3 either may go, but then the last
        // must stay.
        return group <= 0 || wonders.Exists(other => other != this && other.Row is DRElementWonderItem row && row.Group == group);
    }

    public override void Restore(CellElementData record)
    {
        // Runs before the base method so that the base restores from the record as this call
        // leaves it.
        SavedOutput.ResumeAutoOutput(record);
        base.Restore(record);
    }

    public override void Select()
    {
        base.Select();
        // This key begins with the number of ElementType, while GuideKey begins with the row's
        // ContentType, so the two cannot stand in for each other.
        Fire(new FinishGuiderStepEventArgs(StepFinish.ElementSelected, $"{((int)ElementType).ToText()}_{ElementId.ToText()}"));
    }

    public override void UnSelect()
    {
        base.UnSelect();
        MergeItemLevelUpForm.Instance.CloseForm();
    }

    /// <summary>The wonder's area has opened.</summary>
    public override void StartProduce()
    {
        // Before StartProducer has run there is nothing to open. Afterwards this adds the auto
        // output that StartOpen held back for a hidden activity area.
        if (HasStarted)
        {
            SetRewardFormEnable(true);
            AddAutoOutput(madeNow: false);
        }
    }

    public override void AutoOutPut() => Fire(new ElementUpgradeEventArgs(this));

    public override void Activate()
    {
        UseWorker(isCollect: false);
        (OriElementState, ElementState) = (ElementState.Lock, ElementState.UnLocking);
        // The state must already be UnLocking here, because CountDownOver chooses PlayUnlock by it
        // when the second is up.
        StartCountDown(UnlockSeconds, showTimerForm: false);
        GameEntry.Sound.PlayUISound(UiSound.UnlockStart);
    }

    public override void DoUnlock()
    {
        base.DoUnlock();
        RestartWaits();
    }

    protected override void StartProducer()
    {
        var row = DrElementWonderItem;
        // Both calls run for a locked wonder too; only the auto output waits until it is open.
        AddHealthOutput(row.OutputType, row.EnergyCool, row.EnergyOutput);
        AddClickOutput(row.OutputType, row.ClickCool, row.MaxNum, _ => { }, ElementClickOutputComponent.NoCap, tapsMade: 0);
        if (!StartLocked())
        {
            StartOpen();
        }

        // Only a newly made wonder qualifies, not one restored in some other state. One without a
        // cell passes the last test, since only a locked cell fails it.
        if (StoreElementState == ElementState.UnStored && IsCompouse && Cell is not { IsLock: true })
        {
            GrantFirstReach();
        }

        CheckOnSoftGuide();
        Fire(new FinishGuiderStepEventArgs(StepFinish.WonderAppeared, GuideKey));
        if (IsOnBoard)
        {
            CheckTrackMaxWonderLv();
            OfferMergeReward();
        }
        else if (Row.IsLastLevel)
        {
            QueueMilestone();
        }

        // Last, since a production that ended while the game was closed may replace the wonder by its successor.
        if (StoreElementState == ElementState.Collecting)
        {
            StartProduct((int)StoreCountDownTime);
        }
    }

    private void StartOpen()
    {
        GameEntry.LGlobaData.GetElement(this);
        // A new wonder in area 905 that is not yet shown gets no auto output here, whereas one in
        // area 12, or one with a stored state, gets it at once.
        var waitsForActivity = StoreElementState == ElementState.UnStored && Cell is { Area: >= FirstActivityArea } cell && !cell.IsShow();
        if (!waitsForActivity)
        {
            AddAutoOutput(IsMadeNow);
        }
    }

    /// <summary>The wonder points and the higher energy cap; the collection book gives each only once for a row.</summary>
    private void GrantFirstReach()
    {
        GameEntry.LGlobaData.CheckUpgradePointWonder(this, DrElementWonderItem);
        ReactiveUtils.Delay(EnergyCapAfter, QueueEnergyCap, showMask: true);
    }

    private void QueueEnergyCap() => UIFormStateManger.Instance.PushState(UIFormStateType.AddPowerLimitState, this);

    private void CheckTrackMaxWonderLv()
    {
        var (kind, level) = (DrElementWonderItem.Type.ToText(), DrElementWonderItem.Level);
        var highest = GameEntry.User.trackedWonderLvs;
        // A kind without an entry counts as level 0. With 3 recorded, levels 2 and 3 log nothing,
        // while 4 is stored and logged once.
        if (highest.GetValueOrDefault(kind) < level)
        {
            highest[kind] = level;
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.wonder_max_lv, ("wonder_type", kind), ("lv", level));
        }
    }

    private void PlayUnlock()
    {
        PlayClip(ElementClips.Renew);
        PlayEffect(Effects.Unlocked);
        GameEntry.Sound.PlayUISound(UiSound.UnlockDone);
        Later(ProducerClips.RenewHidden, LockTimeOver);
    }

    private void LockTimeOver()
    {
        // Time has passed since PlayUnlock, so the state is checked again: a wonder that has left
        // UnLocking meanwhile gets no experience and no auto output.
        if (ElementState == ElementState.UnLocking)
        {
            FinishUnlock();
            GameEntry.User.AddExp(DrElementWonderItem.UserExp, Node);
            AddAutoOutput(madeNow: true);
        }
    }

    /// <summary>
    /// Called after the unlock and once the gift is emptied, so that the waits count from that
    /// moment. An output that the wonder lacks is skipped.
    /// </summary>
    private void RestartWaits()
    {
        ElementAutoRewardComponent?.StartAutoRewardCutDown();
        ElementClickOutputComponent?.ResetCountDownTime();
    }
}
