namespace Brindlemark.Game;

// The element's countdown shows the production and the cooling that the energy output keeps by the clock.
public sealed partial class ElementWonderItem
{
    /// <summary>A production of no more than this shows no timer.</summary>
    private const int BlinkSeconds = 2;

    /// <summary>The upgrade panel's produce button.</summary>
    public void UpGradeDetailCallback()
    {
        UnSelect();
        if (ElementHealthOutputComponent is { } output)
        {
            output.StartProduct(ElementHealthOutputComponent.RequestedTime);
            DataAnalyticsStaticBaseClass.LogTrackingEvent(
                AnalyticsEvent.wonder_building_explore, ("building_type", $"wonder_building_{ElementId.ToText()}"), ("count", 1));
        }
    }

    public override void StartProduct(int productTime)
    {
        base.StartProduct(productTime);
        ElementState = ElementState.Collecting;
        StartCountDown(productTime, showTimerForm: ElementHealthOutputComponent?.ProductTime > BlinkSeconds);
    }

    public override void ProduceOver()
    {
        ElementState = ElementState.Collecting;
        CountDownTimeOver();
    }

    public override void StartCooling(int coolTime)
    {
        ElementState = ElementState.Cooling;
        StartCountDown(coolTime, showTimerForm: true);
    }

    public override void CoolingEnd()
    {
        if (ElementState == ElementState.Cooling)
        {
            CountDownTimeOver();
        }
    }

    public override void CountDownOver()
    {
        switch (ElementState)
        {
            case ElementState.Collecting:
                OnProduceOver();
                break;
            case ElementState.UnLocking:
                PlayUnlock();
                break;
            case ElementState.Cooling:
                ShowProductionGlow();
                ElementState = ElementState.None;
                ElementHealthOutputComponent?.CoolingEnd();
                break;
        }
    }

    /// <summary>Rewards that collect themselves start the cooling just as the production's countdown is cleared away.</summary>
    protected override void AfterCountDown()
    {
        if (IsOnBoard && ElementState == ElementState.Cooling && ElementHealthOutputComponent is { } output)
        {
            StartCooling(output.CoolingLeft);
        }
    }

    private void OnProduceOver()
    {
        ElementState = ElementState.None;
        GameEntry.Sound.PlayUISound(UiSound.WorkDone);
        ElementHealthOutputComponent?.ProductOver();
        AddCollectExp(DrElementWonderItem.CollectExp);
        ReportProductionToGuide();
    }

    /// <summary>The tutorial's speed-up steps would wait for ever on a production that has ended by itself.</summary>
    private void ReportProductionToGuide()
    {
        var guide = NewUserGuideManager.Instance;
        if (guide.IsGuideStep(GuideStepId.WonderProducing))
        {
            ReportUse();
        }

        if (guide.IsGuideStep(GuideStepId.WonderProducing) || guide.IsGuideStep(GuideStepId.FreeSpeedUp))
        {
            Fire(new FinishGuiderStepEventArgs(StepFinish.Action, "SpeedForm|confirm"));
        }
        else if (guide.IsGuideStep(GuideStepId.QuickWorker))
        {
            Fire(new FinishGuiderStepEventArgs(StepFinish.Action, "Layout|QuickWorkerButton"));
        }
    }
}
