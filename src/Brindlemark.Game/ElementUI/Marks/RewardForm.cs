namespace Brindlemark.Game;

/// <summary>The mark over an element whose reward waits.</summary>
public sealed partial class RewardForm : Component
{
    public void OpenForm(Element element) // PENDING
    {
    }

    public void RefreshRewardIcon() // PENDING
    {
    }

    public void ResetPosition() // PENDING
    {
    }

    public void CloseForm() // PENDING
    {
    }
}
