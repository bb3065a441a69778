/*
 * Enter subscribes before it opens the form, and the form's close event calls Exit. OnExit then
 * drops the subscription and pushes the TaskInfo to TaskManager, so the task joins after its
 * announcement.
 */
namespace Brindlemark.Game;

/// <summary>Announces a task, which joins the list when the announcement is over.</summary>
[PopUp(UIFormStateType.NewTaskUIFormState)]
public sealed class NewTaskFormUIFormState : UIFormState
{
    private IDisposable? closed;

    private TaskInfo Task => (TaskInfo)UserData!;

    public override void Enter()
    {
        closed = GameEntry.Event.Subscribe<NewTaskUIFormCloseEventArgs>(_ => Exit(), TaskManager.Instance);
        GameEntry.UI.OpenUIForm(UIFormId.NewTaskForm, Task.DRtask, isAutoOpen: true);
    }

    protected override void OnExit()
    {
        closed?.Dispose();
        TaskManager.Instance.PushTaskInfo(Task);
    }
}
