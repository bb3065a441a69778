namespace Brindlemark.Game;

/// <summary>The panel that starts a production or clears a withered plant.</summary>
public sealed partial class ExploreForm : Component
{
    private static readonly EngineLocal<ExploreForm> Local = new(() => new ExploreForm()); // PENDING

    public static ExploreForm Instance => Local.Value; // PENDING

    public bool IsOpen { get; set; } // PENDING

    public void OpenForm(Element element) // PENDING
    {
    }

    public void CloseForm() // PENDING
    {
    }
}
