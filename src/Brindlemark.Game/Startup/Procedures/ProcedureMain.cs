namespace Brindlemark.Game;

/// <summary>The game proper: starts the features' managers and opens the main screen.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    private static readonly Action[] ManagerStarts =
    [
        () => AdSpeedUpMgr.Instance.Init(),
        () => InformTimeSystem.Instance.InformForEightPM(),
        () => FloatingObjectManager.Instance.Init(),
        () => DiamondAdFloatObjectManager.Instance.Init(),
        () => AdFloatObjectManager.Instance.Init(),
        () => DailyTaskManager.Instance.Init(),
        () => OrderManager.Instance.Init(),
        () => GameActivityManager.Instance.Init(),
        () => ReleaseControlManager.Instance.Init(),
        () => GameManager.Instance.CheckVersion(),
    ];

    public override bool UseNativeDialog => false;

    public static bool IsInMain() => GameEntry.Procedure.CurrentProcedure is ProcedureMain;

    /// <summary>Goes back to loading the main scene; see <see cref="SceneLoadManager.Jump2Loading"/>.</summary>
    public void ChangeState2Loading() => ChangeState<ProcedureLoadMainScene>();

    protected override void OnEnter()
    {
        // A manager that fails takes the later ones with it, but the board stays playable.
        Log.Guard(StartManagers);
        GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);
        GameEntry.UI.OpenUIForm(UIFormId.MainForm);
        TaskController.Instance.RefreshTaskList(openNewTaskForm: false);
        GameEntry.UI.OpenUIForm(UIFormId.TaskForm);
        UserDataManager.Instance.TellPlayerIfDue();
    }

    private static void StartManagers()
    {
        foreach (var (index, start) in ManagerStarts.Index())
        {
            start();
            Log.Info($"Init {index + 1}");
        }
    }
}
