namespace Brindlemark.Game;

/// <summary>
/// The speech box of an element's panel. It is drawn in form space, so it has one size at every zoom, and stays on screen with its
/// element.
/// </summary>
public sealed class PanelFrame : Component
{
    private const float TailLength = 20;
    private const float TailInset = 8;
    private const float CornerWidth = 46;
    private const float CountersHeight = 76;

    /// <summary>From an element's position down to the front corner of one cell, in board units.</summary>
    private const float FootDepth = 0.6f;

    private Node tail = null!;
    private Vector3 top;
    private Vector3 foot;

    /// <summary>Makes a node the canvas of a panel, over the main screen and under the dialogs, and gives it a frame "BG".</summary>
    public static PanelFrame AddTo(Node root)
    {
        root.Add(new Canvas { Order = UGuiForm.GroupDepthFactor - 1 });
        var box = Kit.Picture(root, "BG", "ui_speech");
        box.RaycastTarget = true;
        box.Node.Add(new VerticalLayout { Spacing = 6, Padding = 20, FitWidth = true, FitHeight = true });
        var frame = Kit.PopsIn(box.Node).Add<PanelFrame>();
        frame.tail = new Node("Tail", box.Node).Add<IgnoreLayout>().Node;
        Kit.Picture(frame.tail, "Picture", "ui_speech_tail").At(0, -12);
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

    public void ShowOver(Element element)
    {
        var position = element.GetWorldPos();
        top = position + new Vector3(0, element.GetSpriteTopHeight() - (element.Width > 1 ? 1 : 0), 0);
        foot = position - new Vector3(0, FootDepth * element.Width, 0);
        Node.Active = false;
        Node.Active = true;
    }

    protected override void LateUpdate()
    {
        Layout.Rebuild(Node);
        var half = Node.Size / 2;
        var limit = (Screen.FormSize / 2) - half - new Vector2(Kit.ScreenMargin);
        var room = Rect.FromCorners(-limit, limit with { Y = limit.Y - CountersHeight });
        var lift = new Vector2(0, half.Y + TailLength);
        var (above, below) = (Screen.WorldToForm(top), Screen.WorldToForm(foot));

        // Pushed down over the middle of its element, the panel would take the second half of a double click.
        var center = room.Clamp(above + lift);
        var hangs = center.Y - half.Y < (above.Y + below.Y) / 2;
        center = hangs ? room.Clamp(below - lift) : center;

        // A workshop opens its panel by itself, wherever it stands.
        var sight = (Screen.FormSize / 2) + half;
        if (!Rect.FromCorners(-sight, sight).Contains((above + below) / 2))
        {
            center = Screen.FormSize * 2;
        }

        Node.At(center.X, center.Y);
        var reach = Math.Max(half.X - CornerWidth, 0);
        tail.At(Math.Clamp(above.X - center.X, -reach, reach), hangs ? half.Y - (TailInset / 2) : TailInset - half.Y);
        tail.Rotation = hangs ? 180 : 0;
    }
}
