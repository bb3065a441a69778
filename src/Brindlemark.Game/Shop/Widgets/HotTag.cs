/*
 * Fills a small plate on a good's picture from a text cell split at '|'. Show turns the plate on
 * only when the cell has at least two parts, and the text, being the plate's child, comes and goes
 * with it.
 */
using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The label across the top of a good's picture, from its <see cref="DRShop.GoodsInfo"/>: "sprite|textId|#outline".</summary>
public sealed class HotTag
{
    private readonly Image plate;
    private readonly Label text;

    public HotTag(Node picture)
    {
        plate = Kit.Picture(picture, "HotIcon", "ui_tag").Sized(116, 26).At(Anchor.TopLeft, 52, -10).Shown(false);
        text = Kit.Heading(plate.Node, "Text", fontSize: 15).Stretch(8, 0, 8, 0);
    }

    public void Hide() => plate.Shown(false);

    public void Show(DRShop good)
    {
        var parts = CellText.Split(good.GoodsInfo, '|');
        plate.Shown(parts.Length > 1);
        if (parts.Length > 1)
        {
            plate.Sprite = Kit.Sprite(parts[0]);
            text.Text = LanguageManager.Text(CellText.Int(parts[1]), good.LimitNum);
            text.OutlineColor = ParseColor(parts.ElementAtOrDefault(2)) ?? Palette.RedLine;
        }
    }

    /// <summary>
    /// Gives null for a missing or unreadable part, so Show falls back to Palette.RedLine;
    /// "#FF8000" loses its '#' and is read as 0xFF8000.
    /// </summary>
    private static Color? ParseColor(string? html) =>
        int.TryParse(html?.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb) ? Color.Hex(rgb) : null;
}
