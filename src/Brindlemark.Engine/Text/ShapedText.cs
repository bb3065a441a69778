namespace Brindlemark.Engine;

/// <summary>A text broken into lines and glyphs at one size.</summary>
internal sealed record ShapedText(ShapedLine[] Lines, float FontSize, float Width, float Height)
{
    /// <summary>A word was wider than the line and had to be cut.</summary>
    public bool BreaksWord { get; init; }

    public bool HasMissingGlyphs { get; init; }

    public bool IsRightToLeft { get; init; }

    /// <summary>Whether the text lies inside a box; a side of zero sets no limit.</summary>
    public bool Fits(Vector2 box)
    {
        const float Tolerance = 0.5f;
        return !BreaksWord && (box.X <= 0 || Width <= box.X + Tolerance) && (box.Y <= 0 || Height <= box.Y + Tolerance);
    }
}
