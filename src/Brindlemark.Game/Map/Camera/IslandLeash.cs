namespace Brindlemark.Game;

/// <summary>
/// Keeps the middle of the view within sight of land, so that the player cannot get lost at sea. Scripted moves are free.
/// </summary>
public sealed class IslandLeash(Vector2[] land) : Component
{
    /// <summary>How far from the nearest tile the view may go; enough to cross to the outlying island.</summary>
    public const float Length = 4.5f;

    private Vector3 lastPosition;

    protected override void LateUpdate()
    {
        var position = Node.Position;
        if (position != lastPosition && !Tween.IsTweening(Node))
        {
            Node.Position = lastPosition = Maths.MoveTowards(NearestLand(position.XY()).WithZ(position.Z), position, Length);
        }
    }

    private Vector2 NearestLand(Vector2 point)
    {
        var nearest = land[0];
        foreach (var tile in land)
        {
            nearest = Vector2.DistanceSquared(tile, point) < Vector2.DistanceSquared(nearest, point) ? tile : nearest;
        }

        return nearest;
    }
}
