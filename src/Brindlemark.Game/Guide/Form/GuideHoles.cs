namespace Brindlemark.Game;

/// <summary>The holes in the tutorial's mask. They stay on their widget or their cells, whatever the window and the camera do.</summary>
public sealed class GuideHoles(Node board) : Component
{
    private const float OpenSeconds = 0.35f;

    /// <summary>A cell's hole sits a little high, around what stands on the cell.</summary>
    private const float SpotLift = 22;

    /// <summary>Screen pixels by which a widget may stick out of its list before the list is moved.</summary>
    private const float SightTolerance = 1;

    private static readonly Vector2 SpotSize = new(172, 160);

    private readonly List<Node> spots = [];
    private readonly List<Node> rectangles = [];
    private string? followPath;
    private Node? followed;

    /// <summary>
    /// The scrolling list in which the followed widget lies, which is held still while the holes are on it, and whether it was
    /// locked before.
    /// </summary>
    private (ScrollView List, bool WasLocked)? heldList;

    /// <summary>The shape that is drawn, if one is.</summary>
    public MaskShape? Shape { get; private set; }

    /// <summary>Where a shape's drag begins; none when it asks for a tap.</summary>
    public Node? DragStart { get; private set; }

    /// <summary>The middle of the shape's target cell.</summary>
    public Node? Target { get; private set; }

    /// <summary>The middle of each of the shape's cells.</summary>
    public IReadOnlyList<Node> Spots => spots;

    /// <summary>The widget that the holes follow, once it is on the screen.</summary>
    public Node? Widget => followed;

    /// <summary>The widget to follow is not on the screen.</summary>
    public bool IsWidgetMissing => followPath is not null && followed is null;

    /// <summary>The holes that are open, in form space.</summary>
    public IReadOnlyCollection<Rect> Bounds =>
    [
        .. Node.GetAllInChildren<Cutout>().Concat(board.GetAllInChildren<Cutout>())
            .Where(hole => hole.Node.ActiveInHierarchy)
            .Select(hole => Screen.FormBoundsOf(hole.Node)),
    ];

    /// <summary>The hole that the step is about.</summary>
    public Node? Focus => Target ?? (rectangles is [{ Active: true } first, ..] ? first : null);

    public void Clear()
    {
        LetListGo();
        Node.DestroyChildren();
        board.DestroyChildren();
        spots.Clear();
        rectangles.Clear();
        (followPath, followed, Shape, DragStart, Target) = (null, null, null, null, null);
    }

    public void Draw(DRGuideStep step)
    {
        Clear();
        followPath = CellText.IsNone(step.MaskFollowPath) ? null : step.MaskFollowPath;
        foreach (var entry in MaskEntry.ParseAll(step.Mask))
        {
            if (entry.Shape is null)
            {
                var parent = followPath is null ? board : Node;
                rectangles.Add(Punch(parent, entry.Size, cornerRadius: 28).At(entry.Position.X, entry.Position.Y));
            }
            else
            {
                // A shape is the last thing that a mask draws.
                if (MaskShape.Find(entry.Shape) is { } shape)
                {
                    DrawShape(shape, entry);
                }

                break;
            }
        }

        LightProps(step);
        Follow();
    }

    /// <summary>
    /// The props that a step asks to be tapped land where the search for free cells puts them, which the step's rectangle may
    /// miss, so each of them shows through a hole of its own as well.
    /// </summary>
    private void LightProps(DRGuideStep step)
    {
        if (step.FinishType != StepFinish.PropTapped || Map.Existing is not { } map)
        {
            return;
        }

        var root = new Node("Props", board);
        foreach (var element in map.BoardElements)
        {
            if (element.Cell is { IsLock: false } cell && $"{(int)element.ElementType}_{element.ElementId}" == step.FinishParameter)
            {
                var formPoint = Screen.WorldToForm(BoardGrid.GroundCenter(cell.CellPos));
                var at = root.InverseTransformPoint(formPoint.WithZ()).XY();
                Punch(new Node("Prop", root).At(at.X, at.Y), SpotSize, SpotSize.Y / 2).At(0, SpotLift);
            }
        }
    }

    /// <summary>Keeps the holes on what they show.</summary>
    public void Follow()
    {
        if (followPath is null)
        {
            return;
        }

        // A list reuses the view of an item that it scrolls out of sight for another item, under that one's name.
        var name = followPath[(followPath.LastIndexOf('/') + 1)..];
        followed = followed is { ActiveInHierarchy: true } && followed.Name == name ? followed : ShownPath.Find(followPath);
        if (followed is not null)
        {
            KeepInSight(followed);
        }

        var centre = followed is null ? default : CentreOf(followed, followPath);
        foreach (var rectangle in rectangles)
        {
            rectangle.Active = followed is not null;
            rectangle.Position = centre.WithZ();
        }
    }

    /// <summary>
    /// Holds a scrolling list still while the holes are on a widget in it, and scrolls the widget wholly into sight: a swipe or
    /// the wheel in a hole reaches the list, and a press on a part of the widget that the list has moved beyond its edge, where
    /// the hand may point, meets what lies around the list.
    /// </summary>
    private void KeepInSight(Node widget)
    {
        if (widget.GetInParent<ScrollView>() is not { } list)
        {
            return;
        }

        if (heldList?.List != list)
        {
            LetListGo();
            heldList = (list, list.Locked);
            list.Locked = true;
        }

        var (shown, view) = (Screen.BoundsOf(widget), Screen.BoundsOf(list.Viewport));
        var (before, after, screenLength, length) = list.Horizontal
            ? (view.X - shown.X, shown.XMax - view.XMax, view.Width, list.Viewport.Size.X)
            : (shown.YMax - view.YMax, view.Y - shown.Y, view.Height, list.Viewport.Size.Y);
        var shift = before > SightTolerance ? -before : after > SightTolerance ? after : 0;
        if (shift != 0 && screenLength > 0)
        {
            list.Position += shift * length / screenLength;
        }
    }

    private void LetListGo()
    {
        if (heldList is var (list, wasLocked))
        {
            list.Locked = wasLocked;
        }

        heldList = null;
    }

    /// <summary>
    /// The middle of a widget: from its pivot by half its size, which a parent that adapts to the window's shape scales,
    /// except in the task list's items.
    /// </summary>
    private static Vector2 CentreOf(Node widget, string path)
    {
        var shift = (new Vector2(0.5f) - widget.Pivot) * widget.Size;
        if (!path.Contains("TaskItem", StringComparison.Ordinal) && AdapterAbove(widget) is { } adapter)
        {
            shift *= adapter.Node.LocalScale.X;
        }

        return Screen.FormPositionOf(widget) + shift;
    }

    private static UIAdapt? AdapterAbove(Node widget)
    {
        for (var node = widget.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<UIAdapt>() is { } adapter)
            {
                return adapter;
            }
        }

        return null;
    }

    private static Node Punch(Node parent, Vector2 size, float cornerRadius)
    {
        var hole = new Node("Hole", parent).Sized(size.X, size.Y).Add(new Cutout { CornerRadius = cornerRadius, Softness = 12 });
        hole.Alpha = 0;
        hole.FadeTo(1, OpenSeconds);
        return hole.Node;
    }

    private void DrawShape(MaskShape shape, MaskEntry entry)
    {
        Shape = shape;
        var root = new Node("Shape", board) { LocalScale = entry.Size.WithZ(1) }.At(entry.Position.X, entry.Position.Y);
        Target = AddSpot(root, "Node2", Vector2.Zero, shape.TargetScale);
        foreach (var cell in shape.Others)
        {
            AddSpot(root, "Cell", MaskShape.OffsetOf(cell));
        }

        if (shape.From is { } from)
        {
            DragStart = AddSpot(root, "Node1", MaskShape.OffsetOf(from));
        }
        else if (shape.Tool?.Invoke() is { Cell: { } home })
        {
            var formPoint = Screen.WorldToForm(BoardGrid.GroundCenter(home.CellPos));
            DragStart = AddSpot(root, "Node1", root.InverseTransformPoint(formPoint.WithZ()).XY());
        }
    }

    private Node AddSpot(Node root, string name, Vector2 at, float scale = 1)
    {
        var spot = new Node(name, root).At(at.X, at.Y);
        Punch(spot, SpotSize * scale, SpotSize.Y * scale / 2).At(0, SpotLift * scale * scale);
        spots.Add(spot);
        return spot;
    }
}
