namespace Brindlemark.Engine;

/// <summary>A pair of whole numbers, such as a cell of a grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;

    public static Vector2Int One => new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);

    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).ToVector2().Length();

    public Vector2 ToVector2() => new(X, Y);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
