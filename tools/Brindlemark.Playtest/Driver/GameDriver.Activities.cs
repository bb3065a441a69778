namespace Brindlemark.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Long enough for the activities' first decision and the start that may follow it a second later.</summary>
    public const double ActivitySettleSeconds = 3;

    public T Activity<T>()
        where T : GameActivityBase =>
        GameActivityManager.Instance.GetActivityIns<T>() ?? throw new PlaytestException($"There is no {typeof(T).Name}.");

    /// <summary>Raises the player to the level from which every activity can run.</summary>
    public void UnlockActivities()
    {
        GameEntry.User.level = Tables.GameActivity.Max(row => row.Level);
        Restart();
        Wait(ActivitySettleSeconds);
    }

    /// <summary>Drops the waiting pop-ups and closes every form over the main screen.</summary>
    public void DismissPopUps()
    {
        UIFormStateManger.Instance.Clear();
        GameEntry.UI.CloseAllUIFormWithOutParams(UIFormId.MainForm, UIFormId.TaskForm);
        Step(2);
    }
}
