/*
 * Runs as a routine that gathers a group of points, launches them at intervals along one shared
 * arc and then reports back. Run takes over the effect it is given: the node flies as the last
 * point and is destroyed after arrival like its copies.
 */
namespace Brindlemark.Game;

/// <summary>Wonder points that leave the counter and fly in an arc, one by one, to the sign that they pay.</summary>
internal static class WonderPointFlight
{
    private const float RestScale = 0.56f;

    public static IEnumerable<Wait> Run(int count, Node effect, Vector3 target, Action? callback)
    {
        var path = Arc(effect.Position.XY(), target.XY());
        var scale = effect.Scale;
        effect.Scale = 0;
        // The effect itself counts as one point, so a count of 0 or 1 makes no copies, and large
        // counts stop at MostIcons.
        var copies = Math.Clamp(count, 1, Flight.MostIcons) - 1;
        List<Node> points = [.. Enumerable.Range(0, copies).Select(_ => SpreadCopy(effect)).Reverse(), effect];
        points.ForEach(point => Flight.Pop(point, scale, scale * RestScale));
        yield return Wait.Seconds(Flight.GatherSeconds);

        foreach (var (index, point) in points.Index())
        {
            if (index > 0)
            {
                yield return Wait.Seconds(Flight.StaggerSeconds);
            }

            point.MoveAlong(path, Flight.TravelSeconds).OnComplete(() => Arrive(point));
        }

        // Counted from the last launch, so the callback comes when the last point's travel time is
        // over.
        yield return Wait.Seconds(Flight.TravelSeconds);
        callback?.Invoke();
    }

    private static Vector3[] Arc(Vector2 start, Vector2 end)
    {
        // The control point lies below and left of the midpoint. From (0, 2) to (4, -2) the sag is
        // (0.5, 1), which moves it from (2, 0) to (1.5, -1).
        var sag = new Vector2(0.5f, (Math.Abs(start.Y) + Math.Abs(end.Y)) * 0.25f);
        return Bezier.Sample(start.WithZ(), (((start + end) / 2) - sag).WithZ(), end.WithZ());
    }

    private static Node SpreadCopy(Node effect)
    {
        var copy = effect.Clone(effect.Parent);
        copy.MoveTo(effect.Position + new Vector3(Rng.Effects.Range(-1f, 1f), Rng.Effects.Range(-1f, 1f), 0), Flight.SpreadSeconds);
        return copy;
    }

    private static void Arrive(Node point)
    {
        point.Find(CurrencyBase.ArrivalEffect)?.Active = true;
        // The delay keeps the node alive while its arrival effect shows.
        point.Destroy(Flight.LingerSeconds);
    }
}
