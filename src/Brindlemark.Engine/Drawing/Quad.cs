namespace Brindlemark.Engine;

/// <summary>An upright rectangle of a picture, from its bottom left corner to its top right one.</summary>
public readonly record struct Quad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax)
{
    public Vector2 Size => Max - Min;

    /// <summary>The point at a fraction of the width and height.</summary>
    public Vertex At(Vector2 fraction, Color color) => new(Vector2.Lerp(Min, Max, fraction), Vector2.Lerp(UvMin, UvMax, fraction), color);

    /// <summary>The piece between two fractions of the width and height.</summary>
    public Quad Crop(Vector2 from, Vector2 to) =>
        new(Vector2.Lerp(Min, Max, from), Vector2.Lerp(Min, Max, to), Vector2.Lerp(UvMin, UvMax, from), Vector2.Lerp(UvMin, UvMax, to));
}
