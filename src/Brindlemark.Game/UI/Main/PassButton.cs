/*
 * Extends the timed activity button with a red spot, a glow and a pulse, all driven by whether the
 * pass holds unclaimed rewards. Refresh and OnScoreChanged both end up in RefreshRedSpot, which
 * starts or stops them together.
 */
namespace Brindlemark.Game;

/// <summary>The main screen's button of a pass, which glows and pulses while a reward waits.</summary>
public sealed class PassButton(ActivityType activity, Label timeText, Node redSpot, Node effectTip) : ActivityButton(activity, timeText)
{
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.8f;

    /// <summary>
    /// Not null exactly while the button pulses.
    /// </summary>
    private Tween? pulse;

    private PassActivity? Pass => GameActivityManager.Instance.GetActivityIns(Activity) as PassActivity;

    public override void Refresh()
    {
        base.Refresh();
        if (Node.Active)
        {
            RefreshRedSpot();
        }
    }

    public void RefreshRedSpot()
    {
        var isWaiting = Pass?.HasNoReceiveRewards() ?? false;
        redSpot.Active = effectTip.Active = isWaiting;
        if (isWaiting)
        {
            // Keeps a running pulse, so repeated refreshes neither restart nor stack it.
            pulse ??= Tween.Sequence(Node)
                .Append(Node.ScaleTo(PulseScale, PulseSeconds))
                .Append(Node.ScaleTo(1, PulseSeconds))
                .SetLoops(Tween.Forever);
            return;
        }

        pulse?.Kill();
        pulse = null;
        // A pulse killed midway leaves the scale between 1 and 1.1.
        Node.Scale = 1;
    }

    public void OnScoreChanged()
    {
        RefreshRedSpot();
        if (Pass is { Level: > 0 } pass)
        {
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.PassScoreChanged, pass.Config.Id.ToText()));
        }
    }

    protected override string Format(long seconds) => Utils.TimeSecondsFormatDay(seconds, true);
}
