namespace Brindlemark.Game;

/// <summary>The tutorial's mask, hand and speech bubble.</summary>
public sealed partial class GuiderForm : UGuiForm
{
    protected override void Build() // PENDING
    {
    }
}
