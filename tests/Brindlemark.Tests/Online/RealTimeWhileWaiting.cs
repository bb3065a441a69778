using System.Diagnostics;

namespace Brindlemark.Tests;

/// <summary>
/// Slows the driven game to real time around each request, which would otherwise time out in a few milliseconds, and
/// notes the longest frame that the game took meanwhile.
/// </summary>
internal sealed class RealTimeWhileWaiting : DelegatingHandler
{
    private static readonly TimeSpan TimeForTheBody = TimeSpan.FromSeconds(0.2);

    private int requestsOut;
    private long lastAnswer;
    private long lastFrameEnd = Stopwatch.GetTimestamp();

    public RealTimeWhileWaiting(HttpMessageHandler inner)
        : base(inner) => GameEngine.Current.On(FramePhase.Layout, Pace);

    /// <summary>Frames that ran while a request was out, since the last <see cref="StartWatching"/>.</summary>
    public int FramesWatched { get; private set; }

    /// <summary>The wall time of the longest of those frames, the pause that keeps pace with real time left out.</summary>
    public TimeSpan LongestFrame { get; private set; }

    public void StartWatching() => (FramesWatched, LongestFrame) = (0, TimeSpan.Zero);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref requestsOut);
        try
        {
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            Volatile.Write(ref lastAnswer, Stopwatch.GetTimestamp());
            Interlocked.Decrement(ref requestsOut);
        }
    }

    private void Pace()
    {
        var frame = Stopwatch.GetElapsedTime(lastFrameEnd);
        if (Volatile.Read(ref requestsOut) > 0 || Stopwatch.GetElapsedTime(Volatile.Read(ref lastAnswer)) < TimeForTheBody)
        {
            FramesWatched++;
            LongestFrame = frame > LongestFrame ? frame : LongestFrame;
            Thread.Sleep(TimeSpan.FromSeconds(Time.FrameSeconds));
        }

        lastFrameEnd = Stopwatch.GetTimestamp();
    }
}
