namespace Brindlemark.Engine;

public sealed partial class Node
{
    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Vector2 pivot = Anchor.Center;
    private Vector2 sizeDelta;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetRectField(ref anchorMin, value);
    }

    /// <summary>The upper right anchor. Where the two anchors differ, the node stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetRectField(ref anchorMax, value);
    }

    /// <summary>Where the node's origin lies in its own rectangle, as a fraction.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetRectField(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetRectField(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset.XY();
        set => SetOffset(value.WithZ(offset.Z));
    }

    public Vector2 Size
    {
        get => sizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    private Vector2 AnchorSpan => anchorMin == anchorMax || parent is null ? Vector2.Zero : parent.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint =>
        parent is null ? Vector2.Zero : parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot - parent.pivot);

    /// <summary>Puts the pivot at an offset from the anchors.</summary>
    public Node At(float x, float y)
    {
        AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Anchors the node to one point of its parent, see <see cref="Anchor"/>, and puts the pivot at an offset from it.</summary>
    public Node At(Vector2 anchor, float x = 0, float y = 0)
    {
        var size = Size;
        AnchorMin = AnchorMax = anchor;
        Size = size;
        return At(x, y);
    }

    public Node Sized(float width, float height)
    {
        Size = new Vector2(width, height);
        return this;
    }

    /// <summary>Makes the node cover its parent, less the given margins.</summary>
    public Node Stretch(float left, float bottom, float right, float top)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-left - right, -bottom - top);
        AnchoredPosition = new Vector2(left, bottom) + sizeDelta * pivot;
        return this;
    }

    /// <inheritdoc cref="Stretch(float, float, float, float)"/>
    public Node Stretch(float margin = 0) => Stretch(margin, margin, margin, margin);

    internal void CopyPlacement(Node source)
    {
        (offset, localScale, rotation) = (source.offset, source.localScale, source.rotation);
        (anchorMin, anchorMax, pivot, sizeDelta) = (source.anchorMin, source.anchorMax, source.pivot, source.sizeDelta);
        InvalidateWorld();
    }

    private void SetRectField(ref Vector2 target, Vector2 value)
    {
        if (target != value)
        {
            target = value;
            InvalidateWorld();
        }
    }
}
