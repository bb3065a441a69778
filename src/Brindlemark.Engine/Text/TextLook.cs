using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>What decides a text's picture besides its glyphs. Lines align from 0 (left) to 1 (right).</summary>
internal readonly record struct TextLook(SKColor Fill, SKColor Outline, float OutlineWidth, float LineAlignment);
