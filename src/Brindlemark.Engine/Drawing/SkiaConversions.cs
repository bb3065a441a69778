/*
 * Converts matrices, rectangles and colours for Skia, leaving y unflipped.
 */
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Converts the engine's values to Skia's.</summary>
internal static class SkiaConversions
{
    /// <summary>
    /// The terms are transposed: Matrix3x2 translates in its third row, SKMatrix in its third
    /// column.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.XMax, rect.YMax);

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// The added half makes the cast round: 0.5 becomes 128, not 127.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Maths.Clamp01(channel) * byte.MaxValue) + 0.5f);
}
