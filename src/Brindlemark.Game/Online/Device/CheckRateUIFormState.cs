namespace Brindlemark.Game;

/// <summary>Shows the rate prompt if due: after a task that the evaluation table names or, without a task, after the first rain.</summary>
[PopUp(UIFormStateType.RateUIFormState)]
public sealed class CheckRateUIFormState : UIFormState
{
    private const float AfterRainSeconds = 2;

    private IDisposable? subscription;

    private bool FromWeather => UserData is null;

    public override void Enter()
    {
        subscription = GameEntry.Event.Subscribe<RateUIFormCloseEventArgs>(_ => Exit());
        var earned = FromWeather || EarnsPrompt((UserData as TaskInfo)?.task);
        if (!earned || !UserDataManager.Instance.CheckRate(FromWeather ? AfterRainSeconds : 0))
        {
            Exit();
        }
    }

    protected override void OnExit()
    {
        subscription?.Dispose();
        if (FromWeather)
        {
            WeatherManager.Instance.InGuide = false;
        }
    }

    private static bool EarnsPrompt(DRTask? task) =>
        task?.FinishCondition.Split(',') is [var kind, _, var element, ..]
        && kind == ((int)TaskType.MergeElement).ToText()
        && Tables.Evaluation.Rows.Any(row => row.ComponentId == CellText.Int(element));
}
