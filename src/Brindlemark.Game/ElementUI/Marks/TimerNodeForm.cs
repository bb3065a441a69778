namespace Brindlemark.Game;

/// <summary>A second display of an element's countdown. Unlike the <see cref="TimerForm"/>, it only reads the time.</summary>
public sealed class TimerNodeForm(Label timeText) : Component
{
    private Element? element;
    private float? shownSeconds;

    public static TimerNodeForm Create(Node parent)
    {
        var timeText = PanelKit.Time(parent);
        return timeText.Node.Parent!.Add(new TimerNodeForm(timeText));
    }

    public void SetElement(Element owner) => element = owner;

    protected override void LateUpdate()
    {
        if (element is { CountDownTime: var seconds } && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            timeText.Text = GameEntry.UtilityTools.TimeConversion(seconds);
        }
    }
}
