namespace Brindlemark.Game;

/// <summary>The mark that shows and runs the countdown of an element.</summary>
public sealed partial class TimerForm : Component
{
    public void SetElement(Element element) // PENDING
    {
    }

    public void RefreshTime(float seconds) // PENDING
    {
    }

    public void CloseRefreshTimer() // PENDING
    {
    }

    public void ResetPosition() // PENDING
    {
    }

    public void ShowSpeedProductTimeAnim(int from, int to, Action? callback) => callback?.Invoke(); // PENDING
}
