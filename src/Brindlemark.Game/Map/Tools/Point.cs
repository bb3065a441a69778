namespace Brindlemark.Game;

/// <summary>One grid position as the path search sees it.</summary>
public sealed class Point(int x, int y, Point? parent = null)
{
    public int X => x;

    public int Y => y;

    public Vector2Int Position => new(x, y);

    public bool Walkable { get; set; } = true;

    /// <summary>The cost of the way from the start.</summary>
    public float G { get; set; }

    /// <summary>The estimated cost of the way to the end.</summary>
    public float H { get; set; }

    public float F => G + H;

    public Point? Parent { get; set; } = parent;
}
