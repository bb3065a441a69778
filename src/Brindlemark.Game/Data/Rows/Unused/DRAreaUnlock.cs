namespace Brindlemark.Game;

/// <summary>An older form of the area rules. No table of these is loaded.</summary>
public sealed record DRAreaUnlock(int Id, int Area, int Require) : DataRow(Id);
