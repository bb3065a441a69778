namespace Brindlemark.Game;

/// <summary>One step of the way from launch to the main screen.</summary>
public abstract class ProcedureBase : Procedure
{
    private readonly List<IDisposable> subscriptions = [];

    /// <summary>Whether it is too early for the game's own dialog form.</summary>
    public abstract bool UseNativeDialog { get; }

    /// <summary>How many items of the loading bar the earlier steps have counted.</summary>
    protected int LoadedBefore
    {
        get => (int)Machine.Data[Constant.ProcedureData.LoadedN];
        set => Machine.Data[Constant.ProcedureData.LoadedN] = value;
    }

    /// <summary>Tells the player that the game cannot start, and why, and quits. Only the first failure is shown.</summary>
    protected static void Abort(string what, string reason)
    {
        Log.Error($"Start-up failed: {what}: {reason}");
        var engine = GameEngine.Current;
        if (!engine.QuitRequested)
        {
            engine.RequestQuit(exitCode: 1);
            engine.Host.ShowMessageBox?.Invoke(
                $"{GeneralConfig.gameName} cannot start",
                $"{what} is missing or damaged. Please install the game again; your progress is not affected.\n\n{reason}");
        }
    }

    /// <summary>Hears an event until this procedure is left.</summary>
    protected void Listen<T>(Action<T> handler)
        where T : GameEventArgs => subscriptions.Add(GameEntry.Event.Subscribe(handler));

    /// <summary>Hears the loads that this procedure has asked for, until it is left.</summary>
    protected void ListenToOwn<T>(Func<T, object?> userData, Action<T> handler)
        where T : GameEventArgs => Listen<T>(args =>
        {
            if (userData(args) == this)
            {
                handler(args);
            }
        });

    protected void ReportProgress(int loadedItems)
    {
        var progress = loadedItems / (float)PreloadConfig.GetPreloadSize();
        Log.Info(FormattableString.Invariant($"Progress:{progress}"));
        GameEntry.Event.Fire(this, new LoadingFormUpdateProgressEventArgs(progress));
    }

    protected override void OnLeave(bool isShutdown)
    {
        subscriptions.ForEach(subscription => subscription.Dispose());
        subscriptions.Clear();
    }
}
