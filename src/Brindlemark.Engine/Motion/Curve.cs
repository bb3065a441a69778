namespace Brindlemark.Engine;

/// <summary>A value over time, given by keys in rising order of time. It holds its first and last value beyond them.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool smooth;

    private Curve((float Time, float Value)[] keys, bool smooth)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        this.smooth = smooth;
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float Length => keys[^1].Time;

    /// <summary>A rounded curve through the keys that never swings beyond them.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    public static Curve Constant(float value) => Linear((0, value));

    /// <summary>The same curve with its last key moved to another time.</summary>
    public Curve WithLastKeyAt(float time) => new([.. keys[..^1], (time, keys[^1].Value)], smooth);

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var next = 1;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == keys.Length)
        {
            return keys[^1].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (!smooth)
        {
            return float.Lerp(from.Value, to.Value, t);
        }

        var bend = span * t * (1 - t) * (Slope(next - 1) * (1 - t) - Slope(next) * t);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }

    // Flat at the ends and at every turning point, which is what keeps the curve between its keys.
    private float Slope(int index)
    {
        if (index == 0 || index == keys.Length - 1)
        {
            return 0;
        }

        var before = (keys[index].Value - keys[index - 1].Value) / (keys[index].Time - keys[index - 1].Time);
        var after = (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);
        return before * after > 0 && float.IsFinite(before * after) ? 2 * before * after / (before + after) : 0;
    }
}
