namespace Brindlemark.Engine;

/// <summary>Small numeric helpers that the standard library lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates between two values; <paramref name="t"/> is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= step ? to : from + (to - from) / distance * step;
    }

    /// <summary>The point at <paramref name="t"/> of the Catmull-Rom segment from <paramref name="b"/> to <paramref name="c"/>.</summary>
    public static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        0.5f * (2 * b + (c - a) * t + (2 * a - 5 * b + 4 * c - d) * t * t + (3 * b - a - 3 * c + d) * t * t * t);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);
}
