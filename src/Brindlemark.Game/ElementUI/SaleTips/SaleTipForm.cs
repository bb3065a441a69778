namespace Brindlemark.Game;

/// <summary>The hint that an element may be sold.</summary>
public sealed partial class SaleTipForm : Component
{
    public void Init(Element element) // PENDING
    {
    }

    public void CheckShow() // PENDING
    {
    }

    public void Hide() // PENDING
    {
    }
}
