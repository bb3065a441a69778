namespace Brindlemark.Game;

// The plain records of the layout tool. The game itself fills none of them.

/// <summary>Something placed in the tool's scene.</summary>
public record ItemBaseData(int Id, int TypeId, Vector3 Position)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    public int SortOrderIndex { get; init; }

    public int SortingLayerIndex { get; init; }

    public int OrderInLayer { get; init; }
}

/// <summary>A placed resource.</summary>
public record BuildResData(int Id, int TypeId, Vector3 Position, int Type, int MineNum = 1, int ReminTime = 0) : ItemBaseData(Id, TypeId, Position);

/// <summary>A placed building.</summary>
public sealed record BuildingData(int Id, int TypeId, Vector3 Position, int Type, int Level = 0, bool IsDamaged = false)
    : BuildResData(Id, TypeId, Position, Type);

/// <summary>A placed merge item.</summary>
public sealed record BuildingItemData(int Id, int TypeId, Vector3 Position, bool LockState, int RemianTime) : ItemBaseData(Id, TypeId, Position);

/// <summary>A merge item standing in the tool's scene; <paramref name="UnLock"/> is 1 while it is locked.</summary>
public sealed record MoveInfo(Node obj, DRbuildingItem buildingItem, int UnLock);

/// <summary>One layer of the tool's whole-map record.</summary>
public sealed record TileMapData(
    List<TileInfo> tileInfoList, string TilemapName = "Tilemap", int SortOrderIndex = 0, int SortingLayerIndex = 0, int OrderInLayer = 0);

/// <summary>The layers of one of the tool's maps.</summary>
public sealed record TileMapDataList(List<TileMapData> tileMapDataList);

/// <summary>The tool's maps.</summary>
public sealed record TileMapSerialize(List<TileMapDataList> Data);

/// <summary>An element as the tool lists it.</summary>
public sealed record ElementData(string name, int level, int produceCount, ElementType type, Vector3 worldPos, Vector2 cellPos, ElementState state);

/// <summary>The tool's list of elements.</summary>
public sealed record MapData(List<ElementData> elemList);

/// <summary>The combat figures of a tool object.</summary>
public sealed record ImpactData(int HP, int Attack, int Defense);
