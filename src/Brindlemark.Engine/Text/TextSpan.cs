using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>A stretch of text in one style. A span without a colour takes its label's.</summary>
internal readonly record struct TextSpan(string Text, float SizeFactor, SKColor? Color, bool Bold, bool Underline, bool Strike);
