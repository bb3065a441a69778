/*
 * Loads both embedded faces when the shared instance is created, and answers the shaper's style
 * lookups by weight alone.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Brindlemark.Engine;

/// <summary>Hands the text shaper the embedded faces; scripts they lack fall back to the system's fonts.</summary>
internal sealed class Fonts : FontMapper
{
    private readonly SKTypeface bold = Load("OpenSans-Bold.ttf");
    private readonly SKTypeface extraBold = Load("OpenSans-ExtraBold.ttf");

    public static Fonts Shared { get; } = new();

    /// <summary>
    /// Weights of 800 and up get the extra bold face and anything lighter gets the bold one; family
    /// and slant play no part.
    /// </summary>
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight >= (int)FontWeight.ExtraBold ? extraBold : bold;

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException("The font is not embedded in the engine.", name);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
