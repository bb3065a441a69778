namespace Brindlemark.Game;

/// <summary>Writes prices in diamonds on buttons.</summary>
internal static class DiamondPrice
{
    /// <summary>A blue button with the diamonds, or a green one that says "Free".</summary>
    public static void ShowPrice(this TextButton button, int diamonds)
    {
        button.Style = diamonds > 0 ? ButtonStyle.Pay : ButtonStyle.Confirm;
        button.Show(diamonds > 0 ? diamonds.ToText() : TextId.Free, diamonds > 0 ? "icon_diamond" : null);
    }
}
