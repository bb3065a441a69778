namespace Brindlemark.Game;

/// <summary>A merge item standing in the layout tool's scene; <paramref name="UnLock"/> is 1 while it is locked.</summary>
public sealed record MoveInfo(Node obj, DRbuildingItem buildingItem, int UnLock);
