/*
 * Chained calls that set the layout, visibility or text alignment of a widget and return that same
 * widget, not a copy. They are generic over the widget's own type, so a chain begun on an Image
 * still ends as an Image and needs no cast.
 */
namespace Brindlemark.Game;

/// <summary>Places a widget's node and hands the widget back, so that a layout line can end in a field.</summary>
public static class Placement
{
    public static T At<T>(this T widget, float x, float y)
        where T : Component
    {
        widget.Node.At(x, y);
        return widget;
    }

    public static T At<T>(this T widget, Vector2 anchor, float x = 0, float y = 0)
        where T : Component
    {
        widget.Node.At(anchor, x, y);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height)
        where T : Component
    {
        widget.Node.Sized(width, height);
        return widget;
    }

    public static T Stretch<T>(this T widget, float margin = 0)
        where T : Component => widget.Stretch(margin, margin, margin, margin);

    /// <summary>
    /// The margins run left, bottom, right, top: Stretch(6, 0, 6, 0) passes 6 for the two sides and
    /// 0 for bottom and top.
    /// </summary>
    public static T Stretch<T>(this T widget, float left, float bottom, float right, float top)
        where T : Component
    {
        widget.Node.Stretch(left, bottom, right, top);
        return widget;
    }

    public static T Shown<T>(this T widget, bool shown)
        where T : Component
    {
        widget.Node.Active = shown;
        return widget;
    }

    public static Label Aligned(this Label label, Align align)
    {
        label.Align = align;
        return label;
    }
}
