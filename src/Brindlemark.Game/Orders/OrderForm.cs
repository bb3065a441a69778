namespace Brindlemark.Game;

/// <summary>The order board.</summary>
public sealed partial class OrderForm : UGuiForm
{
    public Node? orderScoreIcon { get; private set; } // PENDING

    protected override void Build() // PENDING
    {
    }
}
