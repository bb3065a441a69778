namespace Brindlemark.Game;

/// <summary>A building from which the player collects for energy, a fixed number of times.</summary>
public abstract partial class CollectElement : Element
{
    private const float ReportAfter = 1;
    private const float SaleTipAfter = 1;

    public DRElements DRElements => (DRElements)Row;

    /// <summary>The row that gives each production's cost, time and yield; none for a building that never produces.</summary>
    public DRElementOutput? DRElementOutput => Tables.ElementOutput.Find(DRElements.ProductId);

    /// <summary>The productions started so far.</summary>
    public int ProduceCount
    {
        get => CellElementData.produceCount;
        set => CellElementData.produceCount = value;
    }

    /// <summary>The productions that the building allows.</summary>
    public int AllProduceCount => CellElementData.allProduceCount;

    public int ProductionsLeft => AllProduceCount - ProduceCount;

    protected override int? SoftHintKind => SoftHint.Resource;

    /// <summary>The entry of the output row's lists that belongs to the production last started.</summary>
    private int LastProduction => Math.Clamp(ProduceCount - 1, 0, AllProduceCount - 1);

    public override bool CanProduce() => true;

    public virtual bool IsUnlimitResource() => false;

    /// <summary>Whether the next production is the one that clears the building away and leaves a chest.</summary>
    public bool ReadyGetRemoveReward() =>
        !IsUnlimitResource() && ProduceCount >= AllProduceCount - 1 && DRElementOutput is { RemoveReward: > 0 };

    public override int GetCurrentUsePower() => ProduceCount < AllProduceCount ? DRElementOutput?.EnergyAt(ProduceCount) ?? 0 : 0;

    /// <summary>Whether a production could start now; short of energy, the energy shop opens.</summary>
    public bool CouldProduce() =>
        this is { IsOnBoard: true, ElementState: ElementState.None, IsProduce: false, DRElementOutput: not null }
        && ProductionEnergy.Check(GetCurrentUsePower(), this);

    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        ProduceCount = record.produceCount;
    }

    public override void OnClickElement()
    {
        if (OfferSpeedUp())
        {
            return;
        }

        var guide = NewUserGuideManager.Instance;
        switch (ElementState)
        {
            case ElementState.Lock:
                ActivateForm.Instance.OpenForm(this);
                break;
            case ElementState.RewardNotGet:
                GetReward();
                break;
            case ElementState.None when !IsProduce && !guide.IsGuide(GuideId.PocketWatch) && !guide.IsGuide(GuideId.MagicHammer):
                CollectForm.Instance.OpenForm(this);
                ReportToGuide("ClickCollectElement");
                break;
        }
    }

    /// <summary>Pays for the next production and starts it; false when it could not start.</summary>
    public virtual bool Produce()
    {
        if (!CouldProduce() || DRElementOutput is not { } output)
        {
            return false;
        }

        Pay(GetCurrentUsePower());
        var seconds = output.SecondsAt(ProduceCount);
        if (IsUnlimitResource())
        {
            CollectReward = GameEntry.UtilityTools.GetUnlimitResourceProduceReward(output, ProduceCount);
        }
        else
        {
            CollectReward = Roll(ProduceCount++);
        }

        GameEntry.Sound.PlayUISound(UiSound.WorkStart);
        StartWork(ElementState.Collecting, seconds);
        return true;
    }

    public override void CountDownOver()
    {
        ReturnWorker();
        StopClip();
        QuestMessages.Send(QuestMessages.ResourceCollect);
        if (ElementState == ElementState.Collecting)
        {
            ProduceOver();
        }
    }

    /// <summary>Places the output as far as there is room. With the last of it the building is idle again, or used up.</summary>
    public override void GetReward()
    {
        if (ElementState != ElementState.RewardNotGet)
        {
            return;
        }

        var (placed, hadRoom) = PlaceWaitingRewards();
        ReactiveUtils.Delay(ReportAfter, () => Report(placed));
        if (hadRoom)
        {
            GameEntry.Sound.PlayUISound(UiSound.CollectReward);
        }

        SetRewardFormEnable(HasReward());
        if (!HasReward())
        {
            FinishCollection();
        }
    }

    /// <summary>Takes the building off the board after its last collection.</summary>
    protected abstract void ProduceCountLimit();

    protected override void StartUp()
    {
        base.StartUp();
        CellElementData.allProduceCount = DRElementOutput?.ProductionCount ?? 1;
        ProduceCount = Math.Clamp(ProduceCount, 0, MostStarted(StoreElementState));
        switch (StoreElementState)
        {
            case ElementState.UnStored:
                CollectReward = [];
                break;
            case ElementState.Collecting:
                CollectReward = Roll(LastProduction);
                StartWork(ElementState.Collecting, StoreCountDownTime);
                break;
            case ElementState.Removeing:
                StartWork(ElementState.Removeing, StoreCountDownTime);
                break;
            default:
                ElementState = StoreElementState;
                SetRewardFormEnable(ElementState == ElementState.RewardNotGet);
                break;
        }

        OpenSliderForm();
        ShowSoftGuide(IsInTheOpen && NewUserGuideManager.Instance.ShowSoftGuide(SoftHint.Resource, ElementId));

        // One that starts in the open is seen at once; under a cloud or in the fog it is seen when that lifts.
        GameEntry.LGlobaData.GetElement(this);
    }

    /// <summary>Sets the worker going. Only the removal shows its time.</summary>
    protected void StartWork(ElementState work, float seconds)
    {
        (OriElementState, ElementState) = (ElementState.None, work);
        UseWorker(isCollect: true);
        PlayClip(ProducerClips.Struck);
        CloseSliderForm();
        SetSaleTipShow(false);
        StartCountDown(seconds, showTimerForm: work == ElementState.Removeing);
    }

    /// <summary>
    /// The most productions a saved building can have started. One that stands idle has at least one left, or it would have
    /// gone with its last collection; a damaged record is read within these bounds.
    /// </summary>
    private int MostStarted(ElementState saved) =>
        saved is ElementState.Collecting or ElementState.RewardNotGet or ElementState.Removeing ? AllProduceCount : AllProduceCount - 1;

    private OrderedDictionary<string, int> Roll(int production) => GameEntry.UtilityTools.GetProduceReward(DRElementOutput!, production);

    private void Pay(int cost)
    {
        ProductionEnergy.Spend(cost, this);
        GameEntry.User.wonderCostEnergy += ProductionEnergy.IsWonderId(ElementId) ? cost : 0;
        GameEntry.User.resourceCostEnergy += ProductionEnergy.IsResourceId(ElementId) ? cost : 0;
    }

    private void ProduceOver()
    {
        ElementState = ElementState.RewardNotGet;
        SetRewardFormEnable(true);
        CloseSliderForm();
        SetSaleTipShow(false);
        GameEntry.Sound.PlayUISound(UiSound.WorkDone);
    }

    private void FinishCollection()
    {
        ElementState = ElementState.None;
        OnRewardFormClose();

        // The sale tip stands where the reward mark was, and must not catch the second half of a double click.
        SetSaleTipShow(false);
        Later(SaleTipAfter, () => SetSaleTipShow(true));
        PlayClip(ElementClips.Shake);
        GameEntry.User.AddExp(DRElementOutput!.ExpAt(LastProduction), Node.Position);
        if (ProduceCount >= AllProduceCount)
        {
            ProduceCountLimit();
        }
    }

    private void Report(IReadOnlyList<Element> produced)
    {
        foreach (var element in produced)
        {
            Fire(new ProduceElementEventArgs(element));
        }
    }

    private void ReportToGuide(string action)
    {
        if (NewUserGuideManager.Instance.IsProcessGuider)
        {
            Fire(new FinishGuiderStepEventArgs(StepFinish.Action, action));
        }
    }
}
