namespace Brindlemark.Engine;

/// <summary>Room inside the edges of a rectangle. A single number stands for all four.</summary>
public readonly record struct Padding(float Left, float Bottom, float Right, float Top)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Bottom + Top);

    public static implicit operator Padding(float all) => new(all, all);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
