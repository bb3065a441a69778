namespace Brindlemark.Engine;

/// <summary>Evaluates an <see cref="Ease"/>. Each family is written once, as its "in" form, and mirrored for the other two.</summary>
public static class Easing
{
    private const int FormsPerFamily = 3;
    private const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
        {
            return Maths.Clamp01(t);
        }

        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * t - 10) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>A fall followed by three ever lower hops.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (top, depth) = x < 1 ? (0f, 1f) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return 1 - depth * depth + (x - top) * (x - top);
    }
}
