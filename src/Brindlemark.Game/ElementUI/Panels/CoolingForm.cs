namespace Brindlemark.Game;

/// <summary>The panel over an element that is cooling.</summary>
public sealed partial class CoolingForm : Component
{
    private static readonly EngineLocal<CoolingForm> Local = new(() => new CoolingForm()); // PENDING

    public static CoolingForm Instance => Local.Value; // PENDING

    public bool IsOpen { get; set; } // PENDING

    public void OpenForm(Element element) // PENDING
    {
    }

    public void CloseForm() // PENDING
    {
    }
}
