/*
 * Supplies the tints that particle recipes, glows and floating text draw with, singly or as
 * ready-made palettes.
 */
namespace Brindlemark.Game;

/// <summary>The tints of the pale effect pictures.</summary>
public static class EffectColors
{
    public static readonly Color Sun = Color.Hex(0xFFF394);
    public static readonly Color Gold = Color.Hex(0xFFC933);
    public static readonly Color Ember = Color.Hex(0xFF9440);
    public static readonly Color Refusal = Color.Hex(0xFF5040);
    public static readonly Color Pink = Color.Hex(0xFF9BE6);
    public static readonly Color Violet = Color.Hex(0xB9A0FF);
    public static readonly Color Water = Color.Hex(0x8FE6FF);
    public static readonly Color Teal = Color.Hex(0x7BE6D4);
    public static readonly Color Lime = Color.Hex(0xC2EE58);
    public static readonly Color Leaf = Color.Hex(0x62BE3C);
    public static readonly Color Dust = Color.Hex(0xFDEDCB, 0.85f);

    /// <summary>
    /// Static fields are set from top to bottom, so the palettes must stay below the tints they
    /// read. The readonly keyword guards the array reference but not its elements, so treat the
    /// palettes as fixed.
    /// </summary>
    public static readonly Color[] Sunny = [Color.White, Sun, Gold];
    public static readonly Color[] Magic = [Color.White, Water, Violet];
    public static readonly Color[] Rainbow = [Ember, Gold, Lime, Water, Violet, Pink];
}
