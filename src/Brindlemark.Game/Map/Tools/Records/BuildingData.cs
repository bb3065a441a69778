namespace Brindlemark.Game;

/// <summary>A placed building.</summary>
public sealed record BuildingData(int Id, int TypeId, Vector3 Position, int Type, int Level = 0, bool IsDamaged = false)
    : BuildResData(Id, TypeId, Position, Type);
