namespace Brindlemark.Game;

/// <summary>Shows a finished task's reward, and lasts until the reward has flown to its counters.</summary>
[PopUp(UIFormStateType.TaskFinishUIFormState)]
public sealed class TaskFinishUIFormState : UIFormState
{
    private IDisposable? closed;

    private TaskInfo Task => (TaskInfo)UserData!;

    public override void Enter()
    {
        closed = GameEntry.Event.Subscribe<TaskFinishUIFormCloseEventArgs>(_ => Exit(), StateManger);
        if (PauseBefore(Task.Id) is > 0 and var seconds)
        {
            ReactiveUtils.Delay(seconds, OpenForm, StateManger.Node);
        }
        else
        {
            OpenForm();
        }

        GameEntry.Event.Fire(this, new TouchInputDisableEventArgs());
    }

    protected override void OnExit()
    {
        GameEntry.Event.Fire(this, new TouchInputEnableEventArgs());
        closed?.Dispose();
    }

    // The tutorial's two tasks leave a new player a moment to look around after their scenes.
    private static float PauseBefore(int taskId) => taskId switch
    {
        TaskId.FirstCastleStep => 2,
        TaskId.First => 1,
        _ => 0,
    };

    private void OpenForm() => GameEntry.UI.OpenUIForm(UIFormId.TaskFinishForm, Task.DRtask, isAutoOpen: true);
}
