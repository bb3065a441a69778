namespace Brindlemark.Engine;

/// <summary>The calls behind <see cref="Scheduler"/>, one queue for scaled time and one for unscaled.</summary>
internal sealed class CallQueue
{
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> scaled = new();
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> unscaled = new();
    private readonly List<(double Overdue, long Order, ScheduledCall Call)> batch = [];
    private long nextOrder;

    private static readonly Comparison<(double Overdue, long Order, ScheduledCall Call)> MostOverdueFirst =
        static (a, b) => a.Overdue != b.Overdue ? b.Overdue.CompareTo(a.Overdue) : a.Order.CompareTo(b.Order);

    /// <summary>
    /// Compiles the sorting of a batch, which the first frame with several calls due at once would wait for: a batch long
    /// enough to be split, whose parts are short enough to be sorted by insertion.
    /// </summary>
    internal static void WarmUp() =>
        Enumerable.Range(0, 40).Select(i => ((double)(i % 7), (long)i, (ScheduledCall)null!)).ToList().Sort(MostOverdueFirst);

    public ScheduledCall Add(ScheduledCall call, float delay, bool inUnscaledTime)
    {
        var now = inUnscaledTime ? Time.UnscaledNow : Time.Now;
        (inUnscaledTime ? unscaled : scaled).Enqueue(call, (now + Math.Max(delay, 0), nextOrder++));
        return call;
    }

    /// <summary>Runs what is due. A call scheduled meanwhile waits for the next frame even with no delay.</summary>
    public void RunDue(FrameClock clock)
    {
        Collect(scaled, clock.Now);
        Collect(unscaled, clock.UnscaledNow);
        batch.Sort(MostOverdueFirst);
        foreach (var entry in batch)
        {
            entry.Call.Run();
        }

        batch.Clear();
    }

    private void Collect(PriorityQueue<ScheduledCall, (double Due, long Order)> queue, double now)
    {
        var horizon = now + FrameClock.Tolerance;
        while (queue.TryPeek(out var call, out var key) && key.Due <= horizon)
        {
            queue.Dequeue();
            if (!call.IsPending)
            {
                continue;
            }

            batch.Add((now - key.Due, key.Order, call));
            if (call.Period > 0)
            {
                var periods = Math.Floor((horizon - key.Due) / call.Period) + 1;
                queue.Enqueue(call, (key.Due + periods * call.Period, key.Order));
            }
        }
    }
}
