namespace Brindlemark.Engine;

/// <summary>A line through points, straight or as a Catmull-Rom spline, measured so that it can be travelled at an even speed.</summary>
public sealed class MotionPath
{
    private const int StepsPerSegment = 10;

    private readonly List<Vector3> points = [];
    private readonly List<float> distances = [];

    public MotionPath(IReadOnlyList<Vector3> waypoints, bool smooth)
    {
        Vector3 Waypoint(int index) => waypoints[Math.Clamp(index, 0, waypoints.Count - 1)];

        AddPoint(waypoints[0]);
        for (var i = 1; i < waypoints.Count; i++)
        {
            for (var step = 1; smooth && step < StepsPerSegment; step++)
            {
                AddPoint(Maths.CatmullRom(Waypoint(i - 2), Waypoint(i - 1), Waypoint(i), Waypoint(i + 1), (float)step / StepsPerSegment));
            }

            AddPoint(waypoints[i]);
        }
    }

    public float Length => distances[^1];

    /// <summary>The point at a share of the whole length, from 0 to 1.</summary>
    public Vector3 At(float share)
    {
        var distance = Maths.Clamp01(share) * Length;
        var index = distances.BinarySearch(distance);
        if (index >= 0)
        {
            return points[index];
        }

        index = ~index;
        return Vector3.Lerp(points[index - 1], points[index], Maths.InverseLerp(distances[index - 1], distances[index], distance));
    }

    private void AddPoint(Vector3 point)
    {
        distances.Add(points.Count == 0 ? 0 : Length + Vector3.Distance(points[^1], point));
        points.Add(point);
    }
}
