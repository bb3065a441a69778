namespace Brindlemark.Engine;

/// <summary>Delayed and repeating calls. They run by due time, then in the order in which they were scheduled.</summary>
public static class Scheduler
{
    /// <summary>Calls back once, unless the call is disposed or its owner destroyed first.</summary>
    public static ScheduledCall After(float seconds, Action callback, Node? owner = null, bool unscaled = false) =>
        GameEngine.Current.Calls.Add(new ScheduledCall(callback, owner, period: 0), seconds, unscaled);

    /// <summary>Calls back every <paramref name="period"/> seconds, at most once a frame; missed calls are not made up.</summary>
    public static ScheduledCall Every(float period, Action callback, Node? owner = null, float? firstAfter = null, bool unscaled = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(period);
        return GameEngine.Current.Calls.Add(new ScheduledCall(callback, owner, period), firstAfter ?? period, unscaled);
    }
}
