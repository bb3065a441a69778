/*
 * Adds one frame to the scaled and unscaled clocks at each Advance, which also fills the backlog
 * that TakeFixedStep draws on. Realtime is read from the host instead, so comparing it with the
 * clamped frame time shows how much a stall left out.
 */
namespace Brindlemark.Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    /// <summary>Frame times are summed in floating point; anything due within this margin is due now.</summary>
    public const double Tolerance = 1e-5;

    private const double StallSeconds = 1;

    private readonly Func<TimeSpan> realtime;
    private readonly TimeSpan startedAt;
    private double lastRealtime;
    private double fixedBacklog;

    public FrameClock(EngineHost host)
    {
        var origin = host.Clock.GetTimestamp();
        realtime = host.Realtime ?? (() => host.Clock.GetElapsedTime(origin));
        startedAt = realtime();
    }

    public int FrameCount { get; private set; }

    public float Scale { get; set; } = 1;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public double SkippedSeconds { get; private set; }

    public double Realtime => (realtime() - startedAt).TotalSeconds;

    public void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(seconds, 0, Time.MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * Scale;
        UnscaledNow += UnscaledDeltaTime;
        Now += DeltaTime;
        fixedBacklog += DeltaTime;

        var real = Realtime;
        // If 2 s really passed, the frame counts for 1/3 s and about 1.67 s are reported; after
        // 0.5 s the rest is about 0.17 s, under the threshold, and 0 is reported.
        var skipped = real - lastRealtime - UnscaledDeltaTime;
        SkippedSeconds = skipped >= StallSeconds ? skipped : 0;
        lastRealtime = real;
    }

    public bool TakeFixedStep()
    {
        // At scale 1, a first frame of 1/60 s gives no step; a second gives one and leaves about
        // 0.013 s.
        if (fixedBacklog + Tolerance < Time.FixedDeltaTime)
        {
            return false;
        }

        fixedBacklog -= Time.FixedDeltaTime;
        return true;
    }
}
