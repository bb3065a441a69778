namespace Brindlemark.Game;

/// <summary>A placed merge item.</summary>
public sealed record BuildingItemData(int Id, int TypeId, Vector3 Position, bool LockState, int RemianTime)
    : ItemBaseData(Id, TypeId, Position);
