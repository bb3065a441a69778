namespace Brindlemark.Game;

/// <summary>The merge button over a prop.</summary>
public sealed partial class MergeItemLevelUpForm : Component
{
    private static readonly EngineLocal<MergeItemLevelUpForm> Local = new(() => new MergeItemLevelUpForm()); // PENDING

    public static MergeItemLevelUpForm Instance => Local.Value; // PENDING

    public bool IsOpen { get; set; } // PENDING

    public void OpenForm(Element element) // PENDING
    {
    }

    public void CloseForm() // PENDING
    {
    }
}
