namespace Brindlemark.Game;

/// <summary>The panel that sells an element.</summary>
public sealed partial class SaleForm : Component
{
    private static readonly EngineLocal<SaleForm> Local = new(() => new SaleForm()); // PENDING

    public static SaleForm Instance => Local.Value; // PENDING

    public bool IsOpen { get; set; } // PENDING

    public void OpenForm(Element element) // PENDING
    {
    }

    public void CloseForm() // PENDING
    {
    }
}
