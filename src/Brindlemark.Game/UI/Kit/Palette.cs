/*
 * Keeps shared colours in one place, so changing a value here recolours whatever reads it, such as
 * the kit's name labels, turning rays and ribbon titles.
 */
namespace Brindlemark.Game;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Text = Color.Hex(0x6B3B20);
    public static readonly Color SoftText = Color.Hex(0x8C6244);
    public static readonly Color Enough = Color.Hex(0x1E9412);
    public static readonly Color Lacking = Color.Hex(0xE0262C);
    public static readonly Color Gold = Color.Hex(0xFFF394);
    /// <summary>
    /// The second argument is the opacity: at 0.66 about a third of what lies behind a dialog still
    /// shows through.
    /// </summary>
    public static readonly Color Dim = Color.Hex(0x24123A, 0.66f);

    public static readonly Color WoodLine = Color.Hex(0x4A2513);
    public static readonly Color LeafLine = Color.Hex(0x1C5230);
    public static readonly Color WaterLine = Color.Hex(0x14508C);
    /// <summary>
    /// Outlines the title on the kit's ribbon.
    /// </summary>
    public static readonly Color RedLine = Color.Hex(0x661A26);
    public static readonly Color GoldLine = Color.Hex(0x8A4A0E);
    public static readonly Color StoneLine = Color.Hex(0x4E4666);
}
