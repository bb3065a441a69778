namespace Brindlemark.Game;

/// <summary>The pieces of the main screen. An arrow side is the anchor from which a tutorial arrow points at the piece.</summary>
internal static class Hud
{
    private static readonly ParticleRecipe Burst = new("fx_spark")
    {
        Burst = 12,
        Speed = (0.6f, 1.4f),
        Drag = 2,
        Size = (0.25f, 0.5f),
        Colors = [Color.White, Palette.Gold],
    };

    /// <summary>The gold-rimmed bar that a number sits on. It keeps presses from the board.</summary>
    public static Node Trough(Node parent, string name, float width, float height)
    {
        var image = Kit.Picture(parent, name, "ui_counter").Sized(width, height);
        image.RaycastTarget = true;
        HudCover.Add(image.Node);
        return image.Node;
    }

    /// <summary>Puts an icon over a trough's left end and a number "numText" on it.</summary>
    public static (Node Icon, Label Number) FillCounter(Node trough, string icon, float fontSize, float rightMargin = 12)
    {
        var size = trough.Size.Y * 1.3f;
        var picture = Kit.Icon(trough, "Icon", icon, size).At(Anchor.Left, size * 0.16f, 1).Node;
        return (picture, Kit.Heading(trough, "numText", fontSize: fontSize).Stretch(size * 0.68f, 2, rightMargin, 0));
    }

    public static Node Plus(Node counter, Action clicked)
    {
        var button = new Node("addBtn", counter).Sized(48, 48).At(Anchor.Right, -20, 1);
        Kit.Icon(button, "Icon", "ui_plus", 40);
        return Pressable(button, clicked, Anchor.Bottom);
    }

    public static Node Round(Node parent, string name, string icon, float size, Action clicked, Vector2 arrowSide)
    {
        var button = Kit.RoundButton(parent, name, icon, size, clicked).Node;
        ArrowHolder(button, arrowSide);
        HudCover.Add(button);
        return button;
    }

    public static Node Pressable(Node node, Action clicked, Vector2 arrowSide)
    {
        Kit.Pressable(node, clicked);
        ArrowHolder(node, arrowSide);
        HudCover.Add(node);
        return node;
    }

    /// <summary>
    /// Where an arrow rests on the piece: at an anchor, pointing inwards from the direction of <paramref name="outwards"/>,
    /// which is the anchor's own side unless given.
    /// </summary>
    public static void ArrowHolder(Node target, Vector2 side, Vector2? outwards = null)
    {
        var from = outwards ?? side - Anchor.Center;
        new Node("SoftArrowNode", target).At(side).Rotation = float.RadiansToDegrees(MathF.Atan2(-from.X, from.Y));
    }

    /// <summary>A round button's name, across its foot.</summary>
    public static void Caption(Node button, int textId) => Kit.Heading(button, "Text", textId, 18).Sized(104, 26).At(Anchor.Bottom, 0, -3);

    /// <summary>A small number on a dark strip. Answers the label; its parent is the node to place.</summary>
    public static Label Note(Node parent, string name, float width)
    {
        var strip = Kit.Picture(parent, name, "ui_bar_back").Node.Sized(width, 26);
        var label = Kit.Heading(strip, "Text", fontSize: 15).Stretch(6, 0, 6, 0);
        label.OutlineWidth = 0;
        return label;
    }

    /// <summary>A hidden node that sparkles once whenever it is shown.</summary>
    public static Node Sparkles(Node parent, string name) => new Node(name, parent) { Active = false }.Add(new ParticleEmitter(Burst)).Node;
}
