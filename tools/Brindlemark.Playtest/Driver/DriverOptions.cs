namespace Brindlemark.Playtest;

/// <summary>The machine on which a driven game believes it runs.</summary>
public sealed record DriverOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Whether a new player meets the tutorial. Otherwise the game starts with it done and every system unlocked.</summary>
    public bool Tutorial { get; init; }

    /// <summary>None gives a temporary folder that goes with the driver.</summary>
    public string? DataDirectory { get; init; }

    public string ContentDirectory { get; init; } = EngineHost.DefaultContentDirectory;

    /// <summary>The device's language, as a column name of the language table.</summary>
    public string Language { get; init; } = "En";

    public Vector2Int Size { get; init; } = new(1280, 720);

    /// <summary>By default a Monday morning, far from midnight.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>Whether an unexpected error line throws at the end of its frame, or is only collected.</summary>
    public bool ThrowOnError { get; init; } = true;

    public Action<LogLevel, string>? LogSink { get; init; }

    /// <summary>Changes the local services at each launch, to give the game another version, a failing disk or a failing backend.</summary>
    public Func<GameServices, GameServices>? Services { get; init; }
}
