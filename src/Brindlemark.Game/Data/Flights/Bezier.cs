namespace Brindlemark.Game;

/// <summary>Points on Bezier curves.</summary>
public static class Bezier
{
    private const int SampleCount = 20;

    /// <summary>The point at <paramref name="t"/>, from 0 to 1, of the curve with these control points.</summary>
    public static Vector3 At(ReadOnlySpan<Vector3> controls, float t)
    {
        Span<Vector3> points = stackalloc Vector3[controls.Length];
        controls.CopyTo(points);
        for (var count = points.Length - 1; count > 0; count--)
        {
            for (var i = 0; i < count; i++)
            {
                points[i] = Vector3.Lerp(points[i], points[i + 1], Maths.Clamp01(t));
            }
        }

        return points[0];
    }

    /// <summary>Twenty points of a quadratic curve: one every 0.05 up to 0.9, and its end.</summary>
    public static Vector3[] Sample(Vector3 start, Vector3 mid, Vector3 end) =>
        [.. Enumerable.Range(0, SampleCount - 1).Select(i => At([start, mid, end], i / (float)SampleCount)), end];
}
