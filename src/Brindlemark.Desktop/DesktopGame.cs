using Brindlemark.Services;

namespace Brindlemark.Desktop;

/// <summary>One run of the game in its window.</summary>
public static class DesktopGame
{
    private const string IconPicture = "window_icon";

    /// <returns>The process's exit code.</returns>
    /// <exception cref="LaunchException">The game cannot start on this machine.</exception>
    public static int Run(LaunchOptions options) => Run(options, loop => loop.Run());

    /// <summary>Starts the game and leaves the running of its frames to <paramref name="play"/>.</summary>
    /// <inheritdoc cref="Run(LaunchOptions)"/>
    public static int Run(LaunchOptions options, Action<GameLoop> play)
    {
        if (!ThreadPoolLimit.Apply())
        {
            Console.Error.WriteLine("Warning: the thread pool kept its own limits.");
        }

        NativeHeap.ReturnLargeBlocks();
        Renderer.WarmUp();
        SaveSerializer.WarmUp();
        FirstUses.WarmUp(Map.WarmUp);
        var icon = Task.Run(ReadIcon);
        using var signals = new QuitSignals();
        using var folder = new DataFolder(options.DataDirectory);
        using var window = new GameWindow();
        using var audio = new AudioDevice();
        using var engine = new GameEngine(new EngineHost
        {
            Clock = options.Clock,
            Realtime = options.Realtime ?? Uptime.Now,
            Seed = options.Seed,
            DataDirectory = folder.FullPath,
            Sprites = LoadSprites(window, icon),
            Mixer = audio.Mixer,
            LogSink = PrintProblem,
            ShowMessageBox = (title, message) => signals.EndAtOnceDuring(() => window.ShowMessageBox(title, message)),
        });

        window.MatchScreenSize();
        var notifications = new LocalNotifications(engine.Host.Clock);
        GameEntry.Start(LocalServices.Create(engine.Host, options.BackendAddress) with { Notifications = notifications });
        try
        {
            play(new GameLoop(engine, window, signals, notifications));
        }
        finally
        {
            // Also when the window fails: the game itself is sound then, and saves.
            engine.Quit();
        }

        return engine.ExitCode;
    }

    /// <summary>The window's icon with its page decoded, read on another thread while the window opens.</summary>
    private static Sprite? ReadIcon()
    {
        var icon = SpriteLibrary.Load(EngineHost.DefaultContentDirectory).Find(IconPicture);
        _ = icon?.Page.Image;
        return icon;
    }

    private static SpriteLibrary LoadSprites(GameWindow window, Task<Sprite?> iconRead)
    {
        try
        {
            if (iconRead.GetAwaiter().GetResult() is { } icon)
            {
                window.SetIcon(icon);
                icon.Page.Image.Dispose();
            }

            return SpriteLibrary.Load(EngineHost.DefaultContentDirectory, window.Upload);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            throw new LaunchException($"The game's files are incomplete: {error.Message}");
        }
    }

    private static void PrintProblem(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
        {
            Console.Error.WriteLine($"{level}: {message}");
        }
    }
}
