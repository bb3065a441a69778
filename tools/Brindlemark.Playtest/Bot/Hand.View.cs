namespace Brindlemark.Playtest;

// Getting at things: the wheel, panning, and finding a spot that nothing covers. Points are screen points, y up.
internal sealed partial class Hand
{
    /// <summary>The share of the window, on each side, that is too near the edge to play in.</summary>
    private const float Margin = 0.13f;

    private const float WideZoom = 9.5f;
    /// <summary>From the first view to about a size of 10: the wheel goes farther, but the bot plays at that view.</summary>
    private const float WheelNotches = -8;
    private const int MostPans = 5;
    private const int LongestScrollFrames = 600;
    private const int GripColumns = 15;
    private const int GripRows = 9;

    /// <summary>Spots on a cell, in world units from its middle.</summary>
    private static readonly Vector3[] Spots = [new(0, 0, 0), new(0, -0.5f, 0), new(-0.9f, 0, 0), new(0.9f, 0, 0), new(0, 0.5f, 0)];

    private static Rect PlayArea => Rect.FromCorners(Screen.Size * Margin, Screen.Size * (1 - Margin));

    /// <summary>Turns the wheel when the view is a close one; false when there is no need.</summary>
    public bool ZoomOut()
    {
        var size = BoardCamera.Main.Size;
        if (size >= WideZoom || First(GripsNear(Screen.Size / 2), IsClear) is not { } point || !Attempts($"zoom from {size}", this))
        {
            return false;
        }

        TurnWheel(point, WheelNotches);
        return true;
    }

    /// <summary>Whether a widget stands in the play area and nothing covers its middle.</summary>
    private bool IsInSight(Node widget) => PlayArea.Contains(Screen.BoundsOf(widget).Center) && game.CanReach(widget);

    private static bool IsClear(Vector2 point) => PlayArea.Contains(point) && Input.HitTest(point) is null;

    private static bool IsBare(Vector2 point) =>
        IsClear(point) && BubbleData.GetBubbleData(Screen.ScreenToWorld(point) with { Z = 0 }) is null;

    private static Vector2? First(IEnumerable<Vector2> points, Func<Vector2, bool> isFit) =>
        points.Where(isFit).Cast<Vector2?>().FirstOrDefault();

    private static IEnumerable<Vector2> GripsNear(Vector2 point) => Grips().OrderBy(grip => Vector2.DistanceSquared(grip, point));

    /// <summary>A lattice of points over the play area, at which to try taking hold of the view.</summary>
    private static IEnumerable<Vector2> Grips() =>
        from column in Enumerable.Range(0, GripColumns)
        from row in Enumerable.Range(0, GripRows)
        select PlayArea.Min + (PlayArea.Size * new Vector2((column + 0.5f) / GripColumns, (row + 0.5f) / GripRows));

    /// <summary>A point at which a press takes an element, where it is seen, after any panning that this takes.</summary>
    private Vector2? Reach(Element element)
    {
        if (element.Cells.FirstOrDefault() is not { } cell)
        {
            return null;
        }

        var middle = BoardGrid.GroundCenter(cell.CellPos);
        Vector2? Find() => BoardTouch.PointOn(element, Screen.WorldToScreen(middle), IsBare);
        return PanTo(middle, () => Find() is not null) ? Find() : null;
    }

    /// <summary>A point at which a press lands on one of the cells, after any panning that this takes.</summary>
    private Vector2? Reach(IEnumerable<Cell> cells) => Reach(cells.Select(cell => BoardGrid.GroundCenter(cell.CellPos)), IsBare);

    private Vector2? Reach(IEnumerable<Vector3> middles, Func<Vector2, bool> isFit)
    {
        var spots = middles.SelectMany(middle => Spots.Select(spot => middle + spot)).ToList();
        Vector2? Find() => First(spots.Select(spot => Screen.WorldToScreen(spot)), isFit);
        return spots.Count > 0 && PanTo(spots[0], () => Find() is not null) ? Find() : null;
    }

    /// <summary>Drags a world point towards the middle of the window until the bot has what it wants.</summary>
    private bool PanTo(Vector3 world, Func<bool> isDone)
    {
        for (var pans = 0; !FollowTheGame.IsLeading; pans++)
        {
            if (isDone())
            {
                return true;
            }

            // With the point in the middle already, a short drag still closes a panel that is in the way.
            var shift = (Screen.Size / 2) - Screen.WorldToScreen(world);
            var isCentred = shift.Length() < Screen.Height * Margin;
            if (pans == MostPans || (isCentred && pans > 0) || !Pan(isCentred ? new Vector2(0, -Screen.Height * Margin / 2) : shift))
            {
                Say($"cannot reach {Map.WorldPosToCellPos(world)} under {Input.HitTest(Screen.WorldToScreen(world))?.Parent?.Name}");
                break;
            }
        }

        return false;
    }

    private bool Pan(Vector2 shift)
    {
        if (First(GripsNear((Screen.Size - shift) / 2), HoldsGround) is not { } from)
        {
            return PanByWheel(shift);
        }

        game.Drag(ToWindow(from), ToWindow(Vector2.Clamp(from + shift, Vector2.One, Screen.Size - Vector2.One)));
        Pause();
        return true;
    }

    /// <summary>Where the board is too full to take hold of, zooming in on one side and out on the other moves the view.</summary>
    private bool PanByWheel(Vector2 shift)
    {
        var clear = Grips().Where(IsClear).OrderBy(grip => Vector2.Dot(grip, shift)).ToList();
        if (clear.Count == 0)
        {
            return false;
        }

        TurnWheel(clear[0], -WheelNotches);
        TurnWheel(clear[^1], WheelNotches);
        return true;
    }

    private void TurnWheel(Vector2 point, float notches)
    {
        game.Scroll(ToWindow(point), notches);
        Pause();
    }

    /// <summary>Whether a drag from here moves the view, rather than something on the board.</summary>
    private bool HoldsGround(Vector2 point)
    {
        var world = Screen.ScreenToWorld(point);
        var picksUp = game.Board.GetCell(Map.ScreenPositionToCellPosition(point)) switch
        {
            { Cloud: not null } => false,
            { Element: { } element } => element.CanMoveElement(),
            _ => game.Board.BoardElements.Any(tall => tall.CanMoveElement() && PictureBody.Covers(tall.SpriteRenderer, world)),
        };
        return !picksUp && IsBare(point);
    }

    /// <summary>With something in hand, rests at the window's edge until a world point has come into the play area.</summary>
    private void ScrollTowards(Vector3 goal)
    {
        for (var frames = 0; frames < LongestScrollFrames && !PlayArea.Contains(Screen.WorldToScreen(goal)); frames++)
        {
            var (point, middle) = (Screen.WorldToScreen(goal), Screen.Size / 2);
            var beyond = point - Vector2.Clamp(point, PlayArea.Min, PlayArea.Max);
            game.Hover(ToWindow(middle + (new Vector2(Math.Sign(beyond.X), Math.Sign(beyond.Y)) * middle * (1 - (Margin / 2)))));
        }

        // The view has to stand still before the drop is aimed.
        game.Hover(ToWindow(Screen.Size / 2));
    }
}
