namespace Brindlemark.Engine;

/// <summary>An upright rectangle; y points up, so (X, Y) is its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    public bool Overlaps(Rect other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The point of this rectangle that is nearest to the given one.</summary>
    public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Rect Transform(in Matrix3x2 m)
    {
        var half = Size / 2;
        var extent = Vector2.Abs(new Vector2(m.M11, m.M12) * half.X) + Vector2.Abs(new Vector2(m.M21, m.M22) * half.Y);
        return Around(Vector2.Transform(Center, m), extent * 2);
    }
}
