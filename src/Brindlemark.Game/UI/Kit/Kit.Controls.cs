namespace Brindlemark.Game;

public static partial class Kit
{
    public const float ButtonHeight = 64;

    /// <summary>A button with a text and, when one is set, an icon before it.</summary>
    public static TextButton Button(
        Node parent, string name, Caption text, ButtonStyle style = ButtonStyle.Confirm, Action? clicked = null, float width = 220)
    {
        var button = new Node(name, parent).Sized(width, ButtonHeight).Add(new TextButton { Style = style });
        text.ShowOn(button.Label);
        WithSound(button.Button).SetClick(clicked);
        return button;
    }

    /// <summary>A button that is only a picture.</summary>
    public static Button IconButton(Node parent, string name, string sprite, float size, Action? clicked = null) =>
        Pressable(Icon(parent, name, sprite, size).Node, clicked);

    public static Button CloseButton(Node parent, Action? clicked, string name = "CloseButton") =>
        IconButton(parent, name, "ui_close", 60, clicked);

    /// <summary>An icon "Icon" in a golden ring, as on the main screen.</summary>
    public static Button RoundButton(Node parent, string name, string icon, float size, Action? clicked = null)
    {
        var ring = Picture(parent, name, "ui_round").Node.Sized(size, size);
        Icon(ring, "Icon", icon, size * 0.7f);
        return Pressable(ring, clicked);
    }

    /// <summary>Makes any node a button that clicks and squashes.</summary>
    public static Button Pressable(Node node, Action? clicked = null)
    {
        var button = WithSound(node.Add<Button>());
        button.SetClick(clicked);
        return button;
    }

    /// <summary>An on-off switch.</summary>
    public static Toggle Switch(Node parent, string name)
    {
        var node = new Node(name, parent).Sized(88, 48);
        var toggle = new Toggle { OffMark = Picture(node, "Off", "ui_toggle_off").Node, OnMark = Picture(node, "On", "ui_toggle_on").Node };
        return WithSound(node.Add(toggle));
    }

    /// <summary>One tab of a group, with a label "Text"; add an icon to its node if it needs one.</summary>
    public static Toggle Tab(Node parent, string name, Caption text, ToggleGroup group, float width = 160, float height = 56)
    {
        var node = new Node(name, parent).Sized(width, height);
        var toggle = new Toggle
        {
            OffMark = Picture(node, "Off", "ui_tab_off").Stretch().Node,
            OnMark = Picture(node, "On", "ui_tab_on").Stretch().Node,
            Group = group,
        };
        Name(node, "Text", text).Stretch(10, 8, 10, 4);
        return WithSound(node.Add(toggle));
    }

    /// <summary>A hidden red dot on the parent's upper right corner.</summary>
    public static Node RedDot(Node parent, string name = "RedDot")
    {
        var dot = Picture(parent, name, "ui_red_dot").At(Anchor.TopRight, -10, -10).Shown(false).Node;
        Heading(dot, "Text", "!", 18).At(0, 1).OutlineWidth = 0;
        return PopsIn(dot);
    }

    /// <summary>
    /// A number on a tan pill, with an icon over its left end when one is given. Answers the label; its parent is the node to place.
    /// </summary>
    public static Label Pill(Node parent, string name, float width, string? icon = null)
    {
        var pill = Picture(parent, name, "ui_pill").Node.Sized(width, 36);
        if (icon is not null)
        {
            Icon(pill, "Icon", icon, 44).At(Anchor.Left, 12, 2);
        }

        return Heading(pill, "Text", fontSize: 20).Stretch(icon is null ? 8 : 38, 0, 8, 0);
    }

    /// <summary>A small teal tag, as for a level. Answers the label; its parent is the node to place.</summary>
    public static Label Tag(Node parent, string name, float width = 52)
    {
        var label = Heading(Picture(parent, name, "ui_tag").Node.Sized(width, 24), "Text", fontSize: 15).Stretch(4, 0, 4, 0);
        label.OutlineWidth = 0;
        return label;
    }

    /// <summary>A progress bar with a text on it; <paramref name="fill"/> is "ui_bar_green", "ui_bar_blue" or "ui_bar_gold".</summary>
    public static FillBar Bar(Node parent, string name, float width, string fill = "ui_bar_green", float height = 28) =>
        Picture(parent, name, "ui_bar_back").Node.Sized(width, height).Add(new FillBar(fill));

    /// <summary>A reward's picture "Icon" on a slot, with its count "Text" at the foot.</summary>
    public static RewardSlot Reward(Node parent, string name, float size = 112, bool golden = false) =>
        Slot(parent, name, size, size, golden).Add<RewardSlot>();

    private static T WithSound<T>(T control)
        where T : Control
    {
        control.Pressed += static () => GameEntry.Sound.PlayUISound(UiSound.Press);
        return control;
    }
}
