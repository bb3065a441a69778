namespace Brindlemark.Game;

/// <summary>The panel with a wonder item's upgrade progress.</summary>
public sealed partial class ElementUpgradeDetailForm : Component
{
    private static readonly EngineLocal<ElementUpgradeDetailForm> Local = new(() => new ElementUpgradeDetailForm()); // PENDING

    public static ElementUpgradeDetailForm Instance => Local.Value; // PENDING

    public void CloseForm() // PENDING
    {
    }
}
