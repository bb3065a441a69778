namespace Brindlemark.ContentBuild;

/// <summary>A named place to stand on, as a point of the board, and the way to face there if there is one.</summary>
internal readonly record struct Spot(Vector2 Point, float? Heading);
