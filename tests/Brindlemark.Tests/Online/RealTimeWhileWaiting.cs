using System.Diagnostics;

namespace Brindlemark.Tests;

/// <summary>Slows the driven game to real time around each request, which would otherwise time out in a few milliseconds.</summary>
internal sealed class RealTimeWhileWaiting : DelegatingHandler
{
    private static readonly TimeSpan TimeForTheBody = TimeSpan.FromSeconds(0.2);

    private int requestsOut;
    private long lastAnswer;

    public RealTimeWhileWaiting(HttpMessageHandler inner)
        : base(inner) => GameEngine.Current.On(FramePhase.Layout, Pace);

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
        if (Volatile.Read(ref requestsOut) > 0 || Stopwatch.GetElapsedTime(Volatile.Read(ref lastAnswer)) < TimeForTheBody)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Time.FrameSeconds));
        }
    }
}
