/*
 * Holds a callback until it is run, cancelled or its owner dies; a cleared callback is what marks
 * it as finished.
 */
namespace Brindlemark.Engine;

/// <summary>A call waiting in the <see cref="Scheduler"/>; disposing it cancels it.</summary>
public sealed class ScheduledCall : IDisposable
{
    private readonly Node? owner;
    private Action? callback;

    internal ScheduledCall(Action callback, Node? owner, float period)
    {
        this.callback = callback;
        this.owner = owner;
        Period = period;
    }

    public bool IsPending => callback is not null && owner?.IsAlive != false;

    internal float Period { get; }

    public void Dispose() => callback = null;

    internal void Run()
    {
        // Checked again because an earlier call of the same batch may have cancelled this one. A
        // one-time call is cleared before it runs, so it is no longer pending inside its own
        // callback.
        var call = IsPending ? callback : null;
        if (Period <= 0)
        {
            callback = null;
        }

        Log.Guard(call);
    }
}
