namespace Brindlemark.Engine;

/// <summary>What the outside world hands to an engine. The same host and the same input give the same game.</summary>
public sealed record EngineHost
{
    public static string DefaultContentDirectory { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The device clock and its time zone.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>
    /// A clock that never runs backwards and keeps counting while the system sleeps; by default the timestamps of
    /// <see cref="Clock"/>.
    /// </summary>
    public Func<TimeSpan>? Realtime { get; init; }

    public int Seed { get; init; }

    /// <summary>The folder with the built content.</summary>
    public string ContentDirectory { get; init; } = DefaultContentDirectory;

    /// <summary>The pictures; by default the process's shared library of <see cref="ContentDirectory"/>.</summary>
    public SpriteLibrary? Sprites { get; init; }

    /// <summary>The mixer that an audio device plays; without one, sounds run their course in silence.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>The folder with the player's data.</summary>
    public string DataDirectory { get; init; } = "";

    /// <summary>Receives every log line.</summary>
    public Action<LogLevel, string>? LogSink { get; init; }

    /// <summary>Shows a title and a message without the game's help, for when the game cannot start.</summary>
    public Action<string, string>? ShowMessageBox { get; init; }
}
