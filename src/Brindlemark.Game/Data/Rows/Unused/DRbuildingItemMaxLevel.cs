namespace Brindlemark.Game;

/// <summary>The top level of an item chain of the older tile-map design. No table of these is loaded.</summary>
public sealed record DRbuildingItemMaxLevel(int Id, int MaxLevel) : DataRow(Id);
