namespace Brindlemark.Game;

/// <summary>The layout tool's maps.</summary>
public sealed record TileMapSerialize(List<TileMapDataList> Data);
