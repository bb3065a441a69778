namespace Brindlemark.Game;

/// <summary>The layout tool's placement prototype: it stands buildings and items on a grid and tries the merge rule on them.</summary>
/// <param name="items">The tool's item rows.</param>
/// <param name="maxLevels">The top level of each item type.</param>
public sealed class TzLoadData(IReadOnlyList<DRbuildingItem> items, IReadOnlyList<DRbuildingItemMaxLevel> maxLevels) : Component
{
    private const int BuildingKind = 1;
    private const int ResourceKind = 2;
    private const int Locked = 1;
    private const int MostCopies = 19;

    public List<BuildingData> buildResData { get; } = [];

    /// <summary>The free positions on which items may be scattered.</summary>
    public List<TileInfo> info { get; } = [];

    public Dictionary<Vector2Int, MoveInfo> MoveItemInfo { get; } = [];

    /// <summary>The group found by the last merge test.</summary>
    public List<Vector2Int> MergePoint { get; } = [];

    /// <summary>Where the dragged item came from.</summary>
    public Vector2Int origeV3 { get; set; }

    /// <summary>How many items of the next level a group gives, and how many of its own it leaves.</summary>
    public static (int Output, int Remain) MergeRules(int total) =>
        total == 4 ? (1, 1) : (2 * (total / 5) + total % 5 / 3, total % 5 % 3 > 1 ? 1 : 0);

    public Node Place(DRbuilding row) => Place(new BuildingData(row.Id, row.BuildingType, Vector3.UnitX, BuildingKind), row.BuildingPic);

    public Node Place(DRbuildingResource row) =>
        Place(new BuildingData(row.Id, row.ResourceType, Vector3.UnitX, ResourceKind), row.ResourcePic);

    /// <summary>Scatters copies of every item below its top level over the free positions.</summary>
    public void RandomGeneratedItemOnMap()
    {
        foreach (var row in items.Where(row => row.Level != GetMaxLvByType(row.Type)))
        {
            for (var copies = Math.Min(Rng.Range(1, MostCopies + 1), info.Count); copies > 0; copies--)
            {
                var tile = Rng.Pick(info);
                info.Remove(tile);
                var picture = Show($"{row.Name}{copies}", row.Name, tile.pos);
                picture.Color = row.Unlock == Locked ? Color.Gray : Color.White;
                MoveItemInfo[tile.ipos] = new MoveInfo(picture.Node, row, row.Unlock);
            }
        }
    }

    public int GetMaxLvByType(int type) => maxLevels.FirstOrDefault(row => row.Id == type)?.MaxLevel ?? 0;

    /// <summary>Whether dropping the dragged item on a position makes a group of three or more.</summary>
    public bool CheckMoveItemCanMerge(Vector2Int position)
    {
        if (MoveItemInfo.GetValueOrDefault(position)?.buildingItem is not { } row || row.Level == GetMaxLvByType(row.Type))
        {
            return false;
        }

        MergePoint.Clear();
        if (Joins(origeV3, row))
        {
            FindConnectPos(position, row);
            MergePoint.AddRange(MergePoint.Contains(origeV3) ? [] : [origeV3]);
        }

        return MergePoint.Count > 2;
    }

    /// <summary>The first neighbour without an item, or the origin when there is none.</summary>
    public Vector2Int FindBlackPos(Vector2Int position) => Neighbours(position).FirstOrDefault(pos => !MoveItemInfo.ContainsKey(pos));

    public DRbuildingItem? GetBuildingItemByLvAndType(int type, int level) =>
        items.FirstOrDefault(row => row.Type == type && row.Level == level);

    public int GetBuildingItemLockState(int id) => items.FirstOrDefault(row => row.Id == id)?.Unlock ?? 0;

    public int GetBuildingItemLockTime(int id) => items.FirstOrDefault(row => row.Id == id)?.LockTime ?? 0;

    public void UpdateBuildingItemLockState(Node item)
    {
        var position = BoardGrid.WorldToCell(item.Position);
        if (MoveItemInfo.TryGetValue(position, out var entry))
        {
            MoveItemInfo[position] = entry with { UnLock = 0 };
        }
    }

    private static Vector2Int[] Neighbours(Vector2Int pos) =>
        [Map.GetDownCell(pos), Map.GetUpCell(pos), Map.GetLeftCell(pos), Map.GetRightCell(pos)];

    private void FindConnectPos(Vector2Int position, DRbuildingItem row)
    {
        MergePoint.Add(position);
        foreach (var next in Neighbours(position).Where(pos => !MergePoint.Contains(pos) && Joins(pos, row)))
        {
            FindConnectPos(next, row);
        }
    }

    private bool Joins(Vector2Int position, DRbuildingItem row) =>
        MoveItemInfo.GetValueOrDefault(position) is { UnLock: not Locked, buildingItem: var other }
        && (other.Type, other.Level) == (row.Type, row.Level);

    private Node Place(BuildingData data, string picture)
    {
        buildResData.Add(data);
        return Show($"{data.Id}_{buildResData.Count}", picture, data.Position).Node;
    }

    private SpriteRenderer Show(string name, string picture, Vector3 position) =>
        BoardArt.Picture(Node, name, picture, SortingLayer.Default, 0, position);
}
