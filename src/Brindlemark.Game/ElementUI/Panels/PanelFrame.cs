namespace Brindlemark.Game;

/// <summary>
/// The speech box of an element's panel. It stands in the world at the point its panel is placed, with the box's middle on that
/// point, and zooms with the board.
/// </summary>
public sealed class PanelFrame : Component
{
    /// <summary>Panels are laid out in the units of a form; at the first zoom of the board one of them is one pixel.</summary>
    public const float Scale = 0.01f;

    /// <summary>Over the marks and tips on the board.</summary>
    private const int Order = 20;

    private const float TailLength = 20;

    /// <summary>
    /// Makes a node the world canvas of a panel and gives it a frame "BG" whose rows are laid out from the top. The box lets
    /// presses through to the board, only its buttons take them: it may lie over its own element, which a press there means.
    /// </summary>
    public static PanelFrame AddTo(Node root)
    {
        root.Scale = Scale;
        root.Add(new Canvas { Space = CanvasSpace.World, Order = Order });
        var box = Kit.Picture(root, "BG", "ui_speech");
        box.Node.Add(new VerticalLayout { Spacing = 6, Padding = 20, FitWidth = true, FitHeight = true });
        var frame = Kit.PopsIn(box.Node).Add<PanelFrame>();
        var tail = new Node("Tail", box.Node).Add<IgnoreLayout>().Node.At(Anchor.Bottom, 0, 8 - TailLength);
        Kit.Picture(tail, "Picture", "ui_speech_tail").At(0, -12);
        return frame;
    }

    /// <summary>A height of the box's own, its rows standing in the middle; none for as high as the rows.</summary>
    public float? Height
    {
        set
        {
            var layout = Node.Require<VerticalLayout>();
            layout.FitHeight = value is null;
            Node.Size = new Vector2(Node.Size.X, value ?? Node.Size.Y);
        }
    }

    /// <summary>The room above the top row and below the bottom one.</summary>
    public float VerticalPadding
    {
        set
        {
            var layout = Node.Require<VerticalLayout>();
            layout.Padding = layout.Padding with { Top = value, Bottom = value };
        }
    }

    /// <summary>
    /// A box of a size of its own whose parts stand where the panel puts them: the rows are laid out no longer. Answers the node
    /// that holds them, in the middle of the box.
    /// </summary>
    public Node Unlaid(float width, float height)
    {
        var layout = Node.Require<VerticalLayout>();
        (layout.FitWidth, layout.FitHeight) = (false, false);
        Node.Size = new Vector2(width, height);
        return new Node("content", Node).Add<IgnoreLayout>().Node.Sized(width, height);
    }

    /// <summary>Shows the box with the middle of the panel at a point of the world; it stays there.</summary>
    public void Place(Node panel, Vector3 position)
    {
        panel.Position = position;
        Node.Active = false;
        Node.Active = true;
    }
}
