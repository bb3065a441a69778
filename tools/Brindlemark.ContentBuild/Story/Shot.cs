namespace Brindlemark.ContentBuild;

/// <summary>A named view of the island.</summary>
internal readonly record struct Shot(Vector3 Position, CameraorthographicType Zoom);
