namespace Brindlemark.Game;

/// <summary>The panel over a resource building.</summary>
public sealed partial class CollectForm : Component
{
    private static readonly EngineLocal<CollectForm> Local = new(() => new CollectForm()); // PENDING

    public static CollectForm Instance => Local.Value; // PENDING

    public bool IsOpen { get; set; } // PENDING

    public void CloseForm() // PENDING
    {
    }
}
