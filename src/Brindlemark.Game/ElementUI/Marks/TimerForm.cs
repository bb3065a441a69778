namespace Brindlemark.Game;

/// <summary>The mark under an element that shows its countdown, runs it, and offers to finish its last seconds for free.</summary>
public sealed partial class TimerForm : Component
{
    private const float RestingScale = 0.01f;
    private const float PulseSeconds = 0.2f;

    /// <summary>A second more than the button's own limit, so that a press as it appears is never charged.</summary>
    private const float FreeUpTo = Element.FreeFinishSeconds + 1;

    private static readonly float[] Pulse = [1.2f, 0.8f, 1.2f, 0.8f, 1.2f, 1];

    private Element element = null!;
    private IDisposable? refresh;
    private Sequence? speedAnim;

    /// <summary>Whether the last seconds can be finished for free; not where the end of the countdown brings nothing.</summary>
    public bool OffersFreeFinish { get; set; } = true;

    public void SetElement(Element owner) => element = owner;

    /// <summary>Counts the element's countdown down from the given seconds; with none left it ends at once.</summary>
    public void RefreshTime(float seconds)
    {
        CloseRefreshTimer();
        element.CountDownTime = seconds;
        if (seconds > 0)
        {
            refresh = Scheduler.Every(1, () => RefreshTimeUI(element.CountDownTime -= 1), Node);
        }

        RefreshTimeUI(seconds);
    }

    public void RefreshTimeUI(float seconds)
    {
        if (seconds <= 0)
        {
            CloseRefreshTimer();
            element.CountDownTimeOver();
            return;
        }

        ShowTime(seconds);
        speedButton.Node.Active = OffersFreeFinish && seconds <= Element.FreeFinishSeconds;
    }

    /// <summary>Stops counting, and stops a speed-up short of its last step.</summary>
    public void CloseRefreshTimer()
    {
        refresh?.Dispose();
        speedAnim?.Kill();
        Node.Scale = RestingScale;
    }

    /// <summary>Lets the time run down before the player's eyes, and goes on counting from <paramref name="to"/>.</summary>
    public void ShowSpeedProductTimeAnim(int from, int to, Action? callback)
    {
        CloseRefreshTimer();
        Node.Active = true;
        speedButton.Node.Active = false;
        speedAnim = Tween.Sequence(Node);
        foreach (var factor in Pulse)
        {
            speedAnim.Append(Node.ScaleTo(RestingScale * factor, PulseSeconds));
        }

        speedAnim.Insert(0, Tween.Number(from, to, speedAnim.Duration, ShowTime)).OnComplete(() =>
        {
            RefreshTime(to);
            callback?.Invoke();
        });
    }

    public void OnSpeedButtonClick()
    {
        if (element.CountDownTime > FreeUpTo)
        {
            GameEntry.UI.OpenUIForm(UIFormId.SpeedForm, element);
        }
        else
        {
            element.CountDownTimeOver();
        }
    }

    protected override void OnEnable()
    {
        element.ShowPadlock(false);
        element.OnAdSpeedUpStateChangeEvent += ChangeTextPositon;
        ChangeTextPositon();
    }

    protected override void OnDisable() => element.OnAdSpeedUpStateChangeEvent -= ChangeTextPositon;

    private void ShowTime(float seconds)
    {
        var full = element.GetLockTime();
        timeText.Text = GameEntry.UtilityTools.TimeConversion(seconds);
        slider.Value = full > 0 ? seconds / full : 1;
    }
}
