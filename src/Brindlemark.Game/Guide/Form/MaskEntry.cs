namespace Brindlemark.Game;

/// <summary>One hole in a step's mask: "1,shape,scale,x_y" for a <see cref="MaskShape"/>, "0,width_height,x_y" for a rectangle.</summary>
/// <param name="Shape">The shape's name; none for a rectangle.</param>
/// <param name="Size">A shape's scale or a rectangle's size.</param>
public readonly record struct MaskEntry(string? Shape, Vector2 Size, Vector2 Position)
{
    private const string ShapeMark = "1";

    /// <summary>The holes that are drawn: nothing counts after the first shape.</summary>
    public static List<MaskEntry> ParseAll(string mask)
    {
        List<MaskEntry> entries = CellText.IsNone(mask) ? [] : [.. mask.Split('|').Select(Parse)];
        var firstShape = entries.FindIndex(entry => entry.Shape is not null);
        return firstShape < 0 ? entries : entries[..(firstShape + 1)];
    }

    private static MaskEntry Parse(string text) => text.Split(',') switch
    {
        [ShapeMark, var shape, var scale, var position] => new(shape, Pair(scale), Pair(position)),
        [not ShapeMark, var size] => new(null, Pair(size), Vector2.Zero),
        [not ShapeMark, var size, var position] => new(null, Pair(size), Pair(position)),
        _ => throw new FormatException($"'{text}' is no hole of a mask."),
    };

    private static Vector2 Pair(string text) => CellText.Floats(text, '_') switch
    {
        [var x, var y, ..] => new(x, y),
        [var both] => new(both),
        _ => Vector2.Zero,
    };
}
