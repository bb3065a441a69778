namespace Brindlemark.Engine;

/// <summary>Turns an <see cref="Align"/> into numbers.</summary>
public static class AlignExtensions
{
    /// <summary>The place as a fraction of the rectangle, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 ToFraction(this Align align) => new((int)align % 3 / 2f, 1 - ((int)align / 3 / 2f));
}
