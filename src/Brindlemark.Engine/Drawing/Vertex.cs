namespace Brindlemark.Engine;

/// <summary>A corner of a triangle: its place in the node, its place in the picture in pixels, and its tint.</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
