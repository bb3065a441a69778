namespace Brindlemark.Game;

/// <summary>The bar that describes the selected element.</summary>
public sealed partial class ElementInfoForm : UGuiForm
{
    public void RefreshUI(Element? element) // PENDING
    {
    }

    protected override void Build() // PENDING
    {
    }
}
