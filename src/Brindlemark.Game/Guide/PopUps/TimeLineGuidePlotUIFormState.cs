namespace Brindlemark.Game;

/// <summary>Plays a guide's cut-scene, whose name is its data, and tells the tutorial when it is over.</summary>
[PopUp(UIFormStateType.TimelineGuidePlotUIFormState)]
public sealed class TimeLineGuidePlotUIFormState : UIFormState
{
    private const string LingeringPlot = "tl_guid_step_5_1";
    private const float LingerSeconds = 1;

    private IDisposable? mask;

    private string PlotName => (string)UserData!;

    public override void Enter()
    {
        // First, because a scene that cannot be loaded calls back at once.
        mask = MaskForm.Instance.Show();
        GameEntry.Event.Fire(this, new TouchInputDisableEventArgs());
        TimeLineRunner.Instance.LoadTimeline(PlotName, _ => OnPlotEnded());
    }

    protected override void OnExit()
    {
        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.PlotEnded, PlotName));
        mask?.Dispose();
        GameEntry.Event.Fire(this, new TouchInputEnableEventArgs());
    }

    private void OnPlotEnded()
    {
        if (PlotName == LingeringPlot)
        {
            ReactiveUtils.Delay(LingerSeconds, Exit, showMask: true);
        }
        else
        {
            Exit();
        }
    }
}
