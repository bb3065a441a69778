namespace Brindlemark.Game;

/// <summary>An older list of merge chains. No table of these is loaded.</summary>
public sealed record DRMergeElements(int Id, string Name, int MaxLevel) : DataRow(Id);
