namespace Brindlemark.Game;

/// <summary>
/// The pieces that every form is made of. Each takes its parent and its node's name, stands at the parent's centre, and
/// is then put in place with <see cref="Placement"/>. Sizes are in the design's 1280 by 720 units, y up.
/// </summary>
public static partial class Kit
{
    public const float ScreenMargin = 16;

    /// <summary>Form units for each world unit of a camera of size 5, which shows 720 units from top to bottom.</summary>
    public const float UnitsPerWorldUnit = 72;
    public const float PanelPadding = 44;
    public const float Gap = 16;

    /// <summary>A picture at its authored size, or sliced or stretched to the size it is given. Presses pass through it.</summary>
    public static Image Picture(Node parent, string name, string sprite)
    {
        var image = new Node(name, parent).Add(new Image { Sprite = Sprite(sprite), RaycastTarget = false });
        image.SetNativeSize();
        return image;
    }

    /// <summary>A picture fitted into a square, whatever its shape. Without a sprite it shows nothing.</summary>
    public static Image Icon(Node parent, string name, string? sprite, float size) =>
        new Node(name, parent).Sized(size, size).Add(new Image
        {
            Sprite = sprite is null ? null : Sprite(sprite),
            Mode = ImageMode.Fit,
            RaycastTarget = false,
        });

    /// <summary>The white card that rows and goods stand on.</summary>
    public static Node Card(Node parent, string name, float width, float height) =>
        Picture(parent, name, "ui_card").Node.Sized(width, height);

    /// <summary>The darker inset that groups things on a panel.</summary>
    public static Node Well(Node parent, string name, float width, float height) =>
        Picture(parent, name, "ui_well").Node.Sized(width, height);

    /// <summary>The backdrop of a picture, pale blue or golden.</summary>
    public static Node Slot(Node parent, string name, float width, float height, bool golden = false) =>
        Picture(parent, name, golden ? "ui_slot_gold" : "ui_slot").Node.Sized(width, height);

    /// <summary>White, outlined text for titles and numbers. It shrinks to fit its size.</summary>
    public static Label Heading(Node parent, string name, Caption text = default, float fontSize = 24) =>
        Write(parent, name, new Label { FontSize = fontSize }, text);

    /// <summary>Brown, extra-bold text for names on cream.</summary>
    public static Label Name(Node parent, string name, Caption text = default, float fontSize = 20) =>
        Write(parent, name, new Label { FontSize = fontSize, Color = Palette.Text, OutlineWidth = 0 }, text);

    /// <summary>Brown running text. Give it a size to wrap in.</summary>
    public static Label Body(Node parent, string name, Caption text = default, float fontSize = 20) =>
        Write(parent, name, Label.Body(fontSize: fontSize), text);

    /// <summary>Lines its children up from left to right, and is as large as they are.</summary>
    public static Node Row(Node parent, string name, float spacing = Gap) =>
        new Node(name, parent).Add(new HorizontalLayout { Spacing = spacing, FitWidth = true, FitHeight = true }).Node;

    /// <summary>Lines its children up from top to bottom, and is as large as they are.</summary>
    public static Node Column(Node parent, string name, float spacing = Gap) =>
        new Node(name, parent).Add(new VerticalLayout { Spacing = spacing, FitWidth = true, FitHeight = true }).Node;

    /// <summary>A scrolling row or column; add the items to its content.</summary>
    public static ScrollView Scroller(Node parent, string name, float width, float height, bool horizontal = false, float spacing = 8)
    {
        var view = new Node(name, parent).Sized(width, height).Add(new ScrollView { Horizontal = horizontal });
        view.Content.Add<StackLayout>(horizontal
            ? new HorizontalLayout { Spacing = spacing, Padding = spacing, FitWidth = true }
            : new VerticalLayout { Spacing = spacing, Padding = spacing, FitHeight = true });
        return view;
    }

    /// <summary>A grid that scrolls up and down; add the items to its content.</summary>
    public static ScrollView GridScroller(Node parent, string name, float width, float height, Vector2 cell, int columns, float spacing = 8)
    {
        var view = new Node(name, parent).Sized(width, height).Add<ScrollView>();
        view.Content.Add(new GridLayout
        {
            CellSize = cell,
            Columns = columns,
            Spacing = new Vector2(spacing),
            Padding = spacing,
            Align = Align.TopLeft,
            FitHeight = true,
        });
        return view;
    }

    /// <summary>A canvas on the board, laid out in the same units as a form.</summary>
    public static Node WorldCanvas(string name, Node? parent = null, int order = 0) =>
        new Node(name, parent) { Scale = 0.01f }.Add(new Canvas { Space = CanvasSpace.World, Order = order }).Node;

    public static Sprite? Sprite(string name) => AssetLoadManager.LoadSys<Sprite>(name);

    private static Label Write(Node parent, string name, Label label, Caption text)
    {
        text.ShowOn(new Node(name, parent).Add(label));
        return label;
    }
}
