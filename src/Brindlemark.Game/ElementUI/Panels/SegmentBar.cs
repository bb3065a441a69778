namespace Brindlemark.Game;

/// <summary>A bar with one segment for each use. The segment that the next use will spend blinks.</summary>
public sealed class SegmentBar : Component
{
    private const float Inset = 3;
    private const float Gap = 2;

    /// <summary>The segment that the next use spends fades in over a second and out again, without end.</summary>
    private static readonly Clip Blink = new Clip("blink", loop: true).Alpha("", (0, 0), (1, 1), (2, 0));

    public static SegmentBar Create(Node parent, string name, float width, float height = 28) =>
        Kit.Picture(parent, name, "ui_bar_back").Node.Sized(width, height).Add<SegmentBar>();

    public void Show(int total, int left)
    {
        Node.DestroyChildren();
        var room = Node.Size - new Vector2(2 * Inset);
        var pitch = (room.X + Gap) / Math.Max(total, 1);
        for (var i = 0; i < total; i++)
        {
            var segment = Kit.Picture(Node, "Segment", "ui_bar_green").Sized(pitch - Gap, room.Y).At((i - ((total - 1) / 2f)) * pitch, 0);
            // What has been spent shows the bar's back.
            segment.Color = Color.White.WithAlpha(i < left ? 1 : 0);
            if (i == left - 1)
            {
                segment.Node.Add(Animator.Autoplay(Blink));
            }
        }
    }
}
