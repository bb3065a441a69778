namespace Brindlemark.Game;

/// <summary>The panel over a locked element.</summary>
public sealed partial class ActivateForm : Component
{
    private static readonly EngineLocal<ActivateForm> Local = new(() => new ActivateForm()); // PENDING

    public static ActivateForm Instance => Local.Value; // PENDING

    public bool IsOpen { get; set; } // PENDING

    public void OpenForm(Element element) // PENDING
    {
    }

    public void CloseForm() // PENDING
    {
    }
}
