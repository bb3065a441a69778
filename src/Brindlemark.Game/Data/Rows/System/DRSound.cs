namespace Brindlemark.Game;

/// <summary>A sound effect.</summary>
public sealed record DRSound(
    int Id,
    string AssetName,
    int Priority,
    bool Loop,
    float Volume,
    float SpatialBlend,
    float MaxDistance)
    : DataRow(Id);
