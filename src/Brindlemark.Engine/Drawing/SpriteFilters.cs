/*
 * Builds a Skia colour matrix for each recolouring once, when the class is first used, and shares
 * it between draws.
 */
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>The colour filters behind <see cref="SpriteFilter"/>.</summary>
internal static class SpriteFilters
{
    /// <summary>
    /// Indexed by the enum's value, so the order must match SpriteFilter; None gives null.
    /// </summary>
    private static readonly SKColorFilter?[] Filters =
        [null, Desaturate(0, 0.9f, new(0.05f, 0.04f, 0.09f)), Desaturate(0.16f, 0.95f, new(-0.1f, -0.01f, 0.1f))];

    public static SKColorFilter? ToSkia(this SpriteFilter filter) => Filters[(int)filter];

    private static SKColorFilter Desaturate(float saturation, float contrast, Vector3 lift)
    {
        // Each colour row sums to contrast: for GrayLight, kept is 0.152 and the grey weights
        // share 0.798, together 0.95.
        var kept = saturation * contrast;
        var grey = new Vector3(0.3f, 0.59f, 0.11f) * (contrast - kept);
        return SKColorFilter.CreateColorMatrix(
        [
            grey.X + kept, grey.Y, grey.Z, 0, lift.X,
            grey.X, grey.Y + kept, grey.Z, 0, lift.Y,
            grey.X, grey.Y, grey.Z + kept, 0, lift.Z,
            0, 0, 0, 1, 0,
        ]);
    }
}
