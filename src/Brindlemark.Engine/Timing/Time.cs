namespace Brindlemark.Engine;

/// <summary>The clocks of the running engine.</summary>
public static class Time
{
    /// <summary>Logic runs at 60 Hz whatever the display does.</summary>
    public const float FrameSeconds = 1f / 60;

    public const float FixedDeltaTime = 0.02f;

    /// <summary>The most that one frame advances the game's time, however long it really took.</summary>
    public const float MaxDeltaTime = 1f / 3;

    public static int FrameCount => Clock.FrameCount;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the engine started.</summary>
    public static double Now => Clock.Now;

    public static double UnscaledNow => Clock.UnscaledNow;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>Real seconds since the engine started, stalls and system sleep included.</summary>
    public static double RealtimeSinceStartup => Clock.Realtime;

    /// <summary>Real seconds that a stall or a sleep kept from this frame; 0 in an ordinary one.</summary>
    public static double SkippedSeconds => Clock.SkippedSeconds;

    /// <summary>The device clock.</summary>
    public static DateTimeOffset UtcNow => GameEngine.Current.Host.Clock.GetUtcNow();

    /// <summary>The device's wall clock.</summary>
    public static DateTime LocalNow => GameEngine.Current.Host.Clock.GetLocalNow().DateTime;

    public static TimeZoneInfo Zone => GameEngine.Current.Host.Clock.LocalTimeZone;

    private static FrameClock Clock => GameEngine.Current.Clock;
}
