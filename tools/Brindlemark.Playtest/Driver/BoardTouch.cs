using Brindlemark.Game;

namespace Brindlemark.Playtest;

/// <summary>
/// What a press on the board takes, as the game decides it, and where to press to take an element. Pictures overlap, so the
/// middle of a cell may show the crown of a tree in front. Points are screen points, y up.
/// </summary>
internal static class BoardTouch
{
    /// <summary>World units between the points of a picture that are tried: well under a fingertip.</summary>
    private const float Sampling = 0.08f;

    /// <summary>The element that a press at a point takes: the one drawn on top there, or else the one on the cell below.</summary>
    public static Element? PickedAt(Vector2 point)
    {
        var board = Map.Instance;
        var cell = board.GetCell(Map.ScreenPositionToCellPosition(point));
        if (board.ElementDrawnAt(Screen.ScreenToWorld(point)) is not { } seen)
        {
            return cell?.Element;
        }

        // Over a free cell, a click sends a movable selection there instead, unless a lesson confines the touch to its holes.
        var sendsSelection = board.SelectedElement?.CanMoveElement() == true && !NewUserGuideManager.Instance.IsConstraintGuide;
        return cell is { Element: null } && sendsSelection ? null : seen;
    }

    /// <summary>
    /// The point nearest to another at which a carried element, let go, lands on a cell: on the picture of what stands there,
    /// or on the cell's ground where no other picture is drawn over it.
    /// </summary>
    public static Vector2? DropPointOn(Vector2Int cell, Element carried, Vector2 near, Func<Vector2, bool> isFit)
    {
        var board = Map.Instance;
        if (isFit(near) && board.DropCellAt(carried, near) == cell)
        {
            return near;
        }

        var ground = Rect.Around(BoardGrid.GroundCenter(cell).XY(), new Vector2(BoardGrid.CellWidth, BoardGrid.CellHeight));
        var bounds = board.GetCell(cell)?.Element is { } standing && standing != carried
            ? Rect.FromCorners(Vector2.Min(ground.Min, standing.SpriteRenderer.Bounds.Min), Vector2.Max(ground.Max, standing.SpriteRenderer.Bounds.Max))
            : ground;
        Vector2? best = null;
        for (var x = bounds.X; x <= bounds.XMax; x += Sampling)
        {
            for (var y = bounds.Y; y <= bounds.YMax; y += Sampling)
            {
                var point = Screen.WorldToScreen(new Vector3(x, y, 0));
                var isNearer = best is null || Vector2.Distance(point, near) < Vector2.Distance(best.Value, near);
                if (isNearer && isFit(point) && board.DropCellAt(carried, point) == cell)
                {
                    best = point;
                }
            }
        }

        return best;
    }

    /// <summary>The point nearest to another at which a press takes an element, if any point of its picture does.</summary>
    public static Vector2? PointOn(Element element, Vector2 near, Func<Vector2, bool> isFit)
    {
        if (isFit(near) && PickedAt(near) == element)
        {
            return near;
        }

        var bounds = element.SpriteRenderer.Bounds;
        Vector2? best = null;
        for (var x = bounds.X; x <= bounds.XMax; x += Sampling)
        {
            for (var y = bounds.Y; y <= bounds.YMax; y += Sampling)
            {
                var world = new Vector3(x, y, 0);
                var point = Screen.WorldToScreen(world);
                var isNearer = best is null || Vector2.Distance(point, near) < Vector2.Distance(best.Value, near);
                if (isNearer && element.SpriteRenderer.IsDrawnAt(world) != false && isFit(point) && PickedAt(point) == element)
                {
                    best = point;
                }
            }
        }

        return best;
    }
}
