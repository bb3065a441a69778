using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Shaped glyphs of one face and style, placed relative to the left end of their line's baseline.</summary>
internal sealed record GlyphRun(
    SKTypeface Typeface, float Size, TextSpan Style, ushort[] Glyphs, SKPoint[] Positions, float Left, float Right);
