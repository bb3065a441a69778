/*
 * Builds a round avatar by clipping a disc and a picture to a circular hole inside a framed
 * square; the returned view exposes the picture.
 */
namespace Brindlemark.Game;

public static partial class Kit
{
    /// <summary>The share of the ring's width that its hole takes, with a little overlap.</summary>
    private const float AvatarHole = 0.8f;

    private static readonly Color AvatarDisc = Color.Hex(0xBFE9FB);

    public static AvatarView Avatar(Node parent, string name, float size, string? sprite = null)
    {
        var node = new Node(name, parent).Sized(size, size);
        var hole = new Node("mask", node).Sized(size * AvatarHole, size * AvatarHole);
        // A radius of half the side makes the square a circle: size 100 gives a hole of 80 and a
        // radius of 40.
        hole.Add(new Mask { CornerRadius = size * AvatarHole / 2 });
        new Node("Disc", hole).Stretch().Add(new Image { Color = AvatarDisc, RaycastTarget = false });
        // Without a sprite the picture shows nothing, which leaves the bare disc in the ring.
        var picture = Icon(hole, "HeadIcon", sprite, size * AvatarHole);
        Icon(node, "Frame", "ui_avatar_frame", size);
        return node.Add(new AvatarView(picture));
    }
}
