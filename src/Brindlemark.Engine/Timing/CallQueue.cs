namespace Brindlemark.Engine;

/// <summary>The calls behind <see cref="Scheduler"/>, one queue for scaled time and one for unscaled.</summary>
internal sealed class CallQueue
{
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> scaled = new();
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> unscaled = new();
    private readonly List<(double Overdue, long Order, ScheduledCall Call)> batch = [];
    private long nextOrder;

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
        batch.Sort(static (a, b) => a.Overdue != b.Overdue ? b.Overdue.CompareTo(a.Overdue) : a.Order.CompareTo(b.Order));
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
