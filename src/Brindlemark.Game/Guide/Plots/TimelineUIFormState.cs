namespace Brindlemark.Game;

/// <summary>The pop-up that plays the cut-scene named by its user data.</summary>
[PopUp(UIFormStateType.TimelineUIFormState)]
public sealed class TimelineUIFormState : UIFormState
{
    private const float BreathSeconds = 1;

    public override void Enter()
    {
        TimeLineRunner.Instance.LoadTimeline(UserData as string ?? "", _ => ReactiveUtils.Delay(BreathSeconds, Exit, showMask: true));
        GameEntry.Event.Fire(this, new TouchInputDisableEventArgs());
    }

    protected override void OnExit() => GameEntry.Event.Fire(this, new TouchInputEnableEventArgs());
}
