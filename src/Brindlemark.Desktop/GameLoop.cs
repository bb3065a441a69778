using Brindlemark.Services;

namespace Brindlemark.Desktop;

/// <summary>Runs the game's frames in its window.</summary>
public sealed class GameLoop
{
    /// <summary>Logic frames for each picture while another window has the focus.</summary>
    private const int FramesPerUnfocusedPicture = 4;

    /// <summary>Logic frames for each waking of the process while nothing can be seen.</summary>
    private const int FramesPerHiddenWaking = 6;

    private const int MostFramesPerLoadingPicture = 12;

    private readonly GameEngine engine;
    private readonly QuitSignals signals;
    private readonly LocalNotifications notifications;
    private readonly FramePacer pacer = new();

    internal GameLoop(GameEngine engine, GameWindow window, QuitSignals signals, LocalNotifications notifications)
    {
        this.engine = engine;
        this.signals = signals;
        this.notifications = notifications;
        Window = window;
    }

    public GameWindow Window { get; }

    /// <summary>The game or the system has asked to end, or the window has gone.</summary>
    public bool IsOver => engine.QuitRequested || signals.Received || GameWindow.IsLost;

    /// <summary>
    /// Assets are served and preloaded one a frame, so behind the title picture the frames do not wait for the clock.
    /// </summary>
    private static int FramesToLoad => Map.IsMapInitFinished
        ? 0
        : Math.Min((GameEntry.Resource?.LoadWaitingAssetCount ?? 0) + (AssetPreload.Existing?.Waiting ?? 0), MostFramesPerLoadingPicture);

    public void Run()
    {
        while (!IsOver)
        {
            RunPaced();
        }
    }

    /// <summary>Sleeps until a picture is due, runs the logic frames that lead up to it, and shows it.</summary>
    public void RunPaced()
    {
        var due = pacer.WaitFor(!Window.IsVisible ? FramesPerHiddenWaking : engine.HasFocus ? 1 : FramesPerUnfocusedPicture);
        Advance(Math.Max(due, FramesToLoad));
        if (Window.IsVisible && !GameWindow.IsLost)
        {
            Window.Draw();
        }
    }

    /// <summary>Takes the window's events and runs some frames of logic, without waiting or drawing.</summary>
    public void Advance(int frames)
    {
        Window.PumpEvents();
        for (var frame = 0; frame < frames && !engine.QuitRequested; frame++)
        {
            engine.Tick();
        }

        if (notifications.TakeDue() is not null && !engine.HasFocus)
        {
            Window.RequestAttention();
        }
    }
}
