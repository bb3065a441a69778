namespace Brindlemark.Game;

public static partial class Kit
{
    // The twinkles on the ribbon's face, from each end of the picture, and the room the title leaves around them.
    private const float RibbonSparkEnd = 86;
    private const float RibbonSparkSize = 22;
    private const float RibbonSparkGap = 8;

    private static readonly Clip PopIn = new Clip("show").Scale("", (0, 0.8f), (0.16f, 1.04f), (0.28f, 1));
    private static readonly Clip Turn = new Clip("turn", loop: true).Spin("", -360, 24);
    private static readonly Clip Breathe = new Clip("breathe", loop: true).Alpha("", (0, 1), (0.9f, 0.55f), (1.8f, 1));

    /// <summary>
    /// The usual form: the dimmed screen, and on it a panel "BG" that pops in, with a ribbon and a close button. Content
    /// fits from 64 below the panel's top edge to <see cref="PanelPadding"/> inside the others; 1180 by 630 is the largest.
    /// </summary>
    public static DialogFrame Dialog(Node form, float width, float height, Caption title, Action? close, bool closeOnDim = false)
    {
        var dim = Dim(form, closeOnDim && close is not null ? () => CloseUnlessJustOpened(form, close) : null);
        var panel = Panel(form, "BG", width, height).At(0, -14);
        PopsIn(panel);
        var heading = Ribbon(panel, title, Math.Clamp(width - 150, 380, 560));
        heading.Node.Parent!.At(Anchor.Top, 0, -4);
        var closeButton = CloseButton(panel, close).At(Anchor.TopRight, -16, -16).Shown(close is not null);
        return panel.Add(new DialogFrame(dim, heading, closeButton));
    }

    /// <summary>The dim lies over the button that opened the form, and a double click on that button must leave the form open.</summary>
    private static void CloseUnlessJustOpened(Node form, Action close)
    {
        if (form.Get<UGuiForm>() is not { IsJustOpened: true })
        {
            close();
        }
    }

    /// <summary>
    /// Darkens the screen and keeps presses from what lies behind; with <paramref name="tapped"/> it answers a tap anywhere.
    /// </summary>
    public static Button Dim(Node form, Action? tapped = null, string name = "Dim")
    {
        var node = new Node(name, form).Stretch();
        node.Add(new Image { Color = Palette.Dim });
        var button = node.Add(new Button { Feedback = false, GrayWhenDisabled = false });
        button.SetClick(tapped);
        return button;
    }

    /// <summary>The wooden frame with its cream face. It stops presses.</summary>
    public static Node Panel(Node parent, string name, float width, float height)
    {
        var image = Picture(parent, name, "ui_panel").Sized(width, height);
        image.RaycastTarget = true;
        return image.Node;
    }

    /// <summary>The red ribbon "TitleBG"; answers its label "TitleText", whose parent is the node to place.</summary>
    public static Label Ribbon(Node parent, Caption title, float width = 520)
    {
        var ribbon = Picture(parent, "TitleBG", "ui_ribbon").Sized(width, 104);
        foreach (var (name, side) in new[] { ("SparkLeft", -1), ("SparkRight", 1) })
        {
            var spark = Icon(ribbon.Node, name, "ui_spark", RibbonSparkSize).At(side * ((width / 2) - RibbonSparkEnd), 9);
            spark.Color = Color.White with { A = 0.75f };
        }

        var titleWidth = width - (2 * (RibbonSparkEnd + (RibbonSparkSize / 2) + RibbonSparkGap));
        var label = Heading(ribbon.Node, "TitleText", title, 34).Sized(titleWidth, 56).At(0, 10);
        label.OutlineColor = Palette.RedLine;
        return label;
    }

    /// <summary>A character's portrait, standing on the lower left corner of the screen.</summary>
    public static Image Portrait(Node form, string sprite, float height = 400)
    {
        var portrait = Picture(form, "Portrait", sprite).Sized(height * 400 / 480, height);
        portrait.Node.Pivot = Anchor.BottomLeft;
        return portrait.At(Anchor.BottomLeft, -16, 0);
    }

    /// <summary>Slowly turning rays, to go behind a reward.</summary>
    public static Image Rays(Node parent, float size, string name = "Rays")
    {
        var rays = Picture(parent, name, "ui_rays").Sized(size, size);
        rays.Color = Palette.Gold;
        rays.Node.Add(Animator.Autoplay(Turn));
        return rays;
    }

    /// <summary>The softly pulsing "tap to continue" line at the foot of the screen.</summary>
    public static Label TapToContinue(Node form, string name = "Continue")
    {
        var label = Heading(form, name, TextId.TapToContinue).Sized(800, 40).At(Anchor.Bottom, 0, 40);
        label.Node.Add(Animator.Autoplay(Breathe));
        label.Node.Add<ContinueCue>();
        return label;
    }

    /// <summary>Makes a node spring up whenever it is shown.</summary>
    public static Node PopsIn(Node node) => node.Add(Animator.Autoplay(PopIn)).Node;
}
