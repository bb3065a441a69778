namespace Brindlemark.Game;

/// <summary>A placed resource.</summary>
public record BuildResData(int Id, int TypeId, Vector3 Position, int Type, int MineNum = 1, int ReminTime = 0)
    : ItemBaseData(Id, TypeId, Position);
