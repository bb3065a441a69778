namespace Brindlemark.Game;

/// <summary>One particular countdown of an element, as opposed to the one that may follow it.</summary>
internal sealed class WatchedCountdown(Element element)
{
    private readonly int endedBefore = element.CountDownsEnded;
    private readonly ElementState state = element.ElementState;

    public Element Element => element;

    /// <summary>0 once this countdown is over or the element has gone.</summary>
    public float SecondsLeft =>
        element.IsOnBoard && element.CountDownsEnded == endedBefore && element.ElementState == state ? element.CountDownTime : 0;

    public bool IsRunning => SecondsLeft > 0;
}
