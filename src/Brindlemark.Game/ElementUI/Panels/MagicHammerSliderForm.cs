namespace Brindlemark.Game;

/// <summary>The bar with a magic hammer's remaining uses.</summary>
public sealed partial class MagicHammerSliderForm : Component
{
    private static readonly EngineLocal<MagicHammerSliderForm> Local = new(() => new MagicHammerSliderForm()); // PENDING

    public static MagicHammerSliderForm Instance => Local.Value; // PENDING

    public void OpenForm(Element hammer) // PENDING
    {
    }

    public void CloseForm() // PENDING
    {
    }
}
