/*
 * Enter starts the scene, lifts the click shield from the task column, turns touch input off and
 * pushes the rating state with the same task. End runs one second after the timeline's callback,
 * tells TaskManager and exits, which turns touch on again.
 */
namespace Brindlemark.Game;

/// <summary>Plays a finished task's cut-scene.</summary>
[PopUp(UIFormStateType.TimelineTaskUIFormState)]
public sealed class TimelineTaskUIFormState : UIFormState
{
    private const float RetrySeconds = 1;
    private const float AfterSceneSeconds = 1;

    private TaskInfo Task => (TaskInfo)UserData!;

    public override void Enter()
    {
        StartScene();
        GameEntry.Event.Fire(this, new ShieldTaskEventArgs(canClick: true));
        GameEntry.Event.Fire(this, new TouchInputDisableEventArgs());
        StateManger.PushState(UIFormStateType.RateUIFormState, Task);
    }

    protected override void OnExit() => GameEntry.Event.Fire(this, new TouchInputEnableEventArgs());

    private void StartScene()
    {
        if (Scene.Current.Name == SceneLoadManager.MainSceneName)
        {
            TimeLineRunner.Instance.LoadTimeline(Task.DRtask.Timeline, _ => ReactiveUtils.Delay(AfterSceneSeconds, End, StateManger.Node));
        }
        else
        {
            // Outside the main scene this tries again every second, without a limit, and touch
            // stays off until the state exits.
            ReactiveUtils.Delay(RetrySeconds, StartScene, StateManger.Node);
        }
    }

    private void End()
    {
        TaskManager.Instance.OnCutSceneOver(Task.Id);
        Exit();
    }
}
