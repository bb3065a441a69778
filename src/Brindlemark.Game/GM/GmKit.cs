/*
 * Builds the small captions, fields, lists and buttons of the developer tools on top of Kit, with
 * shared sizes so that they line up in a row. The two Try methods turn typed text into numbers the
 * same way on every device, whatever its language settings.
 */
using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The compact widgets of the developer tools, and the reading of what is typed into them.</summary>
internal static class GmKit
{
    public const float RowHeight = 42;

    private const float CaptionSize = 16;
    private const float FieldHeight = 36;

    /// <summary>A column that hangs from a point below its parent's top edge.</summary>
    public static Node Column(Node parent, string name, float x, float y)
    {
        var column = Kit.Column(parent, name, spacing: 3);
        // With the pivot at its top, y places the column's upper edge, and added rows extend it
        // downwards.
        column.Pivot = Anchor.Top;
        return column.At(Anchor.Top, x, y);
    }

    /// <summary>A row that starts with its caption.</summary>
    public static Node Row(Node parent, string name, string caption, float captionWidth = 124)
    {
        var row = Kit.Row(parent, name, spacing: 6);
        Text(row, "Caption", captionWidth).Text = caption;
        return row;
    }

    public static Label Text(Node parent, string name, float width) =>
        Kit.Name(parent, name, fontSize: CaptionSize).Sized(width, FieldHeight).Aligned(Align.Left);

    public static TextInput Field(Node parent, string name, float width, string placeholder = "")
    {
        var field = Kit.Well(parent, name, width, FieldHeight).Add<TextInput>();
        field.Placeholder = placeholder;
        return field;
    }

    public static DropDown List(Node parent, string name, float width) => Kit.Well(parent, name, width, FieldHeight).Add<DropDown>();

    public static TextButton Button(Node parent, string name, string text, Action clicked, float width, ButtonStyle style = ButtonStyle.Plain)
    {
        var button = Kit.Button(parent, name, text, style, clicked, width).Sized(width, RowHeight);
        button.Label.FontSize = CaptionSize;
        return button;
    }

    /// <summary>
    /// Accepts a sign and surrounding spaces, as in " -5 ", but refuses "1.5", "1,000" and numbers
    /// beyond the range of int.
    /// </summary>
    public static bool TryInt(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// "1.5" and "2e3" pass in any locale, while "1,5" fails. NaN and infinities parse but are
    /// refused by the last test; value still holds them then, so callers must check the result
    /// first.
    /// </summary>
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
