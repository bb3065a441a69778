namespace Brindlemark.Playtest;

// The benchmark's player. Points are the engine's screen points, y up.
internal sealed partial class Benchmark
{
    private const int GlideFrames = 24;
    private const int RestFrames = 6;
    private const int SettleFrames = 90;
    private const int NotchesToFarthest = -20;

    /// <summary>The stops of the view, in screens from the last; each round ends where it began.</summary>
    private static readonly Vector2[] Round = [new(0.3f, 0.1f), new(-0.3f, 0.2f), new(-0.3f, -0.3f), new(0.3f, 0)];

    private static IEnumerable<Element> Pieces => Map.Instance.BoardElements.Where(piece => piece.ElementId == BenchBoard.MergedPiece);

    private static Vector2 PointOf(Cell cell) => Screen.WorldToScreen(BoardGrid.GroundCenter(cell.CellPos));

    private static bool IsInReach(Vector2 point) =>
        Rect.Around(Screen.Size / 2, Screen.Size * 0.7f).Contains(point) && Input.HitTest(point) is null;

    private static List<Cell> AlikeAround(Cell cell) =>
        [.. Map.Instance.GetEdgeNeighbours(cell.CellPos).Where(neighbour => neighbour.Element?.ElementId == BenchBoard.MergedPiece)];

    private static void MovePointer(Vector2 point) => Input.MovePointer(point.X, Screen.Height - point.Y);

    /// <summary>The middle of a row of three that can be merged without moving the view.</summary>
    private static Cell? FindRow() => Pieces.Select(piece => piece.Cell!)
        .FirstOrDefault(cell => AlikeAround(cell) is [var end, _] && IsInReach(PointOf(cell)) && IsInReach(PointOf(end)));

    private void ZoomOut()
    {
        MovePointer(Screen.Size / 2);
        Input.Scroll(NotchesToFarthest);
        Step(SettleFrames);
        if (BoardCamera.Main.Size < BoardCamera.Main.Node.Require<CameraZoom>().FarthestSize - 0.01f)
        {
            throw new PlaytestException($"The board did not zoom out under {FormManager.Current.OpenForms.Last()}.");
        }
    }

    /// <summary>Merges every row of three in reach, with a round of panning after each; answers how many merged.</summary>
    private int Play()
    {
        var merges = 0;
        while (FindRow() is { } middle)
        {
            var before = Pieces.Count();
            var end = AlikeAround(middle)[0];
            var carried = end.Element!;
            Drag(BoardTouch.PointOn(carried, PointOf(end), IsInReach) ?? PointOf(end),
                BoardTouch.DropPointOn(middle.CellPos, carried, PointOf(middle), IsInReach) ?? PointOf(middle));
            Step(GlideFrames);
            merges += Pieces.Count() < before ? 1 : throw new PlaytestException($"The drag to {middle.CellPos} merged nothing.");
            Array.ForEach(Round, Pan);
        }

        return merges > 0 ? merges : throw new PlaytestException("The board has no row of three in view.");
    }

    private void Pan(Vector2 screens)
    {
        var grip = FindGrip(screens * Screen.Size);
        var before = BoardCamera.Main.Node.Position;
        Drag(grip, grip - (screens * Screen.Size));
        if (BoardCamera.Main.Node.Position == before)
        {
            throw new PlaytestException("A drag over the ground did not move the view.");
        }
    }

    /// <summary>
    /// A cell where a drag moves the view, since what a press there takes cannot be picked up: from afar, the picture drawn on
    /// top of a fixed element's cell is often another's.
    /// </summary>
    private static Vector2 FindGrip(Vector2 way) => Map.Instance.Cells.Values
        .Where(cell => cell.Element is { CanMove: false })
        .Select(PointOf)
        .Where(point => IsInReach(point) && BoardTouch.PickedAt(point) is null or { CanMove: false })
        .MinBy(point => Vector2.Distance(point, (Screen.Size + way) / 2));

    private void Drag(Vector2 from, Vector2 to)
    {
        MovePointer(from);
        Input.Press();
        Step();
        for (var frame = 1; frame <= GlideFrames; frame++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)frame / GlideFrames));
            Step();
        }

        Step(RestFrames);
        Input.Release();
        Step();
    }
}
