namespace Brindlemark.Game;

/// <summary>An element that a newer map layout hands out again in areas already open.</summary>
public sealed record DRTilemapUpdate(int Id, int Item) : DataRow(Id);
