namespace Brindlemark.Engine;

/// <summary>Places the shown children of its node as one block.</summary>
public abstract class LayoutGroup : Layout
{
    public Padding Padding { get; set; }

    /// <summary>Where the block, and each child across it, sits.</summary>
    public Align Align { get; set; } = Align.Center;

    /// <summary>Makes the node as wide as its content.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the node as high as its content.</summary>
    public bool FitHeight { get; set; }

    protected static bool TakesPart(Node child) => child.Active && child.Get<IgnoreLayout>() is null;

    protected static void Place(Node child, Vector2 bottomLeft)
    {
        var size = child.Size;
        child.AnchorMin = child.AnchorMax = Anchor.Center;
        child.Size = size;
        child.LocalPosition = (bottomLeft + (size * child.Pivot)).WithZ(child.LocalPosition.Z);
    }

    /// <summary>Fits the node to a block of content, as asked, and tells where the block goes.</summary>
    protected Rect PlaceBlock(Vector2 size)
    {
        var fitted = size + Padding.Total;
        Node.Size = new Vector2(FitWidth ? fitted.X : Node.Size.X, FitHeight ? fitted.Y : Node.Size.Y);
        var room = Padding.Shrink(Node.Rect);
        return new Rect(room.Min + ((room.Size - size) * Align.ToFraction()), size);
    }

    protected override int HashInputs()
    {
        var hash = HashCode.Combine(Node.Rect, Node.ChildrenVersion, Padding, Align, FitWidth, FitHeight);
        foreach (var child in Node.ChildSpan)
        {
            hash = child.Active ? HashCode.Combine(hash, child.Size) : hash;
        }

        return hash;
    }
}
