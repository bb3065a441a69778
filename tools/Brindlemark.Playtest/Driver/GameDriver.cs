using Microsoft.Extensions.Time.Testing;

namespace Brindlemark.Playtest;

/// <summary>
/// The real game without a window, on a clock that moves only when told. It belongs to the thread that made it,
/// so a test that uses it does not await.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private const float LongestStartSeconds = 60;

    private readonly DriverOptions options;
    private GameEngine? engine;
    private Vector2Int size;
    private int launches;

    /// <summary>Prepares the clock and the data folder; the game itself waits for <see cref="Launch"/>.</summary>
    public GameDriver(DriverOptions? options = null)
    {
        this.options = options ??= new DriverOptions();
        size = options.Size;
        DataDirectory = options.DataDirectory is { } chosen
            ? Directory.CreateDirectory(chosen).FullName
            : Directory.CreateTempSubdirectory("brindlemark-").FullName;
        Clock = new FakeTimeProvider(options.StartTime);
        Clock.SetLocalTimeZone(options.Zone);
    }

    public GameEngine Engine => engine ?? throw new PlaytestException("The game is not running.");

    public bool IsRunning => engine is not null;

    public FakeTimeProvider Clock { get; }

    public string DataDirectory { get; }

    /// <summary>The texts of the system message boxes that the game asked for.</summary>
    public List<string> MessageBoxes { get; } = [];

    /// <summary>A game that has loaded and is ready to play: a new player's, unless the options name a used data folder.</summary>
    public static GameDriver Start(DriverOptions? options = null)
    {
        var game = new GameDriver(options);
        try
        {
            game.Launch().WaitUntilLoaded();
            return game;
        }
        catch
        {
            game.Release();
            throw;
        }
    }

    /// <summary>Starts the game, without running a frame.</summary>
    public GameDriver Launch()
    {
        Kill();
        tipsSeen.Clear();
        engine = new GameEngine(new EngineHost
        {
            Clock = Clock,
            Realtime = () => uptime,
            Seed = options.Seed + launches++,
            ContentDirectory = options.ContentDirectory,
            DataDirectory = DataDirectory,
            LogSink = OnLog,
            ShowMessageBox = (_, message) => MessageBoxes.Add(message),
        });
        Screen.Resize(size.X, size.Y);
        StartGame();
        return this;
    }

    public void WaitUntilLoaded() => WaitUntil(() => IsLoaded, LongestStartSeconds);

    /// <summary>Closes the window: the game saves and ends.</summary>
    public void Quit()
    {
        engine?.Quit();
        Kill();
        ThrowOnNewErrors();
    }

    /// <summary>Ends the game as a power cut does, without saving.</summary>
    public void Kill()
    {
        engine?.Dispose();
        engine = null;
    }

    public void Restart() => Away(TimeSpan.Zero);

    /// <summary>Quits, lets some time pass, and starts again.</summary>
    public void Away(TimeSpan time)
    {
        Quit();
        PassTime(time);
        Launch().WaitUntilLoaded();
    }

    /// <summary>A data folder of the caller's own is saved to first; a temporary one is removed.</summary>
    public void Dispose()
    {
        if (options.DataDirectory is not null)
        {
            engine?.Quit();
        }

        Release();
        ThrowOnNewErrors();
    }

    private void Release()
    {
        Kill();
        if (options.DataDirectory is null && Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
