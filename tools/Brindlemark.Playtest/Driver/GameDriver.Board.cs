using Brindlemark.Game;

namespace Brindlemark.Playtest;

public sealed partial class GameDriver
{
    /// <summary>
    /// The share of the window, on each side, where a cell is too near the edge to play on: a drag there scrolls the view.
    /// </summary>
    private const float BoardMargin = 0.12f;

    public Map Board => Map.Instance;

    /// <summary>The window pixel at the middle of a cell.</summary>
    public Vector2 PointOf(Vector2Int cell) => PointOf(BoardGrid.GroundCenter(cell));

    public void TapCell(int x, int y) => TapCell(new Vector2Int(x, y));

    public void TapCell(Vector2Int cell) => Click(TouchPointOf(cell));

    public void DragCell(int x, int y, int toX, int toY) => DragCell(new Vector2Int(x, y), new Vector2Int(toX, toY));

    public void DragCell(Vector2Int from, Vector2Int to)
    {
        HoldOver(from, to);
        Lift();
    }

    /// <summary>Picks up what stands on a cell and holds it over another; <see cref="Lift"/> drops it.</summary>
    public void HoldOver(Vector2Int from, Vector2Int to)
    {
        Press(TouchPointOf(from));
        var target = BringIntoView(to);
        if (!Input.Pointer.IsDragging)
        {
            // Even a drag that ends where it began has to leave the spot first.
            Glide(Vector2.Lerp(target, Screen.Size / 2, 0.05f) + new Vector2(0, Screen.Height * 0.03f));
        }

        Glide(DropPointOf(to, target));
    }

    /// <summary>Where to let go of what the finger carries so that it lands on a cell: the picture seen there counts.</summary>
    private Vector2 DropPointOf(Vector2Int cell, Vector2 middle)
    {
        var reach = Rect.FromCorners(Screen.Size * BoardMargin, Screen.Size * (1 - BoardMargin));
        bool IsFit(Vector2 point) => reach.Contains(point) && Input.HitTest(point) is null;
        return Board.DraggedElement is { } carried && BoardTouch.DropPointOn(cell, carried, ToWindow(middle), IsFit) is { } point
            ? ToWindow(point)
            : middle;
    }

    /// <summary>
    /// Brings a cell into view and answers where a player would put a finger on it: on its element where that is seen, as
    /// near the middle of the cell as may be. The crown of a tree in front may hide the middle.
    /// </summary>
    public Vector2 TouchPointOf(Vector2Int cell)
    {
        var middle = BringIntoView(cell);
        var window = new Rect(Vector2.Zero, Screen.Size);
        bool IsFit(Vector2 point) => window.Contains(point) && Input.HitTest(point) is null;
        return Board.GetCell(cell)?.Element is { } element && BoardTouch.PointOn(element, ToWindow(middle), IsFit) is { } point
            ? ToWindow(point)
            : middle;
    }

    /// <summary>
    /// Centres the view on a cell that is out of reach, unless the tutorial holds the view; answers the cell's window pixel.
    /// </summary>
    public Vector2 BringIntoView(Vector2Int cell)
    {
        var world = BoardGrid.GroundCenter(cell);
        var point = Screen.WorldToScreen(world);
        var isInReach = Rect.FromCorners(Screen.Size * BoardMargin, Screen.Size * (1 - BoardMargin)).Contains(point)
            && Input.HitTest(point) is null;
        if (!isInReach && !BoardCamera.Drag.GuideLockCamera && !NewUserGuideManager.Instance.IsConstraintGuide)
        {
            BoardCamera.Drag.Stop();
            BoardCamera.Main.Node.Position = world with { Z = Camera3DManager.Depth };
        }

        return PointOf(world);
    }
}
