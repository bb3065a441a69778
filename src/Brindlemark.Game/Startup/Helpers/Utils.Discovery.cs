namespace Brindlemark.Game;

// What the player has discovered. The collection store keeps its maps in the player record.
public static partial class Utils
{
    private const int IdsPerChain = 100;

    /// <summary>
    /// Whether an item has been discovered; with <paramref name="lowerLevel"/>, a wonder item counts once its first
    /// level is.
    /// </summary>
    public static bool IsItemUnlocked(ItemType type, int id, bool lowerLevel = false)
    {
        if (lowerLevel && type == ItemType.ElementWonderItem)
        {
            id = (id / IdsPerChain * IdsPerChain) + 1;
        }

        return DiscoveredKinds(type)?.ContainsKey(id.ToText()) == true;
    }

    public static bool IsItemUnlocked(int type, int id, bool lowerLevel = false) => IsItemUnlocked((ItemType)type, id, lowerLevel);

    /// <summary>Whether the top of the item's merge chain has been discovered.</summary>
    public static bool IsItemHasMaxLevel(ItemType type, int id)
    {
        if (ChainsOfKinds(type) is not { } discovered || Tables.Element(type, id) is not { } row)
        {
            return false;
        }

        while (!row.IsLastLevel && Tables.Element(type, row.NextId) is { } next)
        {
            row = next;
        }

        return discovered.ContainsKey(row.Id.ToText());
    }

    public static bool IsItemHasMaxLevel(int type, int id) => IsItemHasMaxLevel((ItemType)type, id);

    /// <summary>Notes, for each type of wonder item, its highest level and the row that has it.</summary>
    public static void GetAllWonderItemMaxLvId(IDictionary<int, (int Level, int Id)> highest)
    {
        foreach (var row in Tables.ElementWonderItem.Rows)
        {
            if (!highest.TryGetValue(row.Type, out var known) || row.Level > known.Level)
            {
                highest[row.Type] = (row.Level, row.Id);
            }
        }
    }

    // A castle element on the board and a bought item are never asked after by id; their chains' tops are.
    private static OrderedDictionary<string, DiscoverData>? DiscoveredKinds(ItemType type) => type switch
    {
        ItemType.ElementItem => GameEntry.User.unLockElementItem,
        ItemType.ElementProp => GameEntry.User.unLockElementProp,
        ItemType.ElementBox => GameEntry.User.unLockEelementBox,
        ItemType.ElementCastleItem => GameEntry.User.unLockCastleItem,
        ItemType.ElementWonderItem => GameEntry.User.unLockWonderItem,
        ItemType.ElementPlant => GameEntry.User.unLockPlant,
        ItemType.ElementRoleItem => GameEntry.User.unLockRoleItem,
        ItemType.ResourceElement => GameEntry.User.unLockResourceEelement,
        _ => null,
    };

    // A resource building has no chain to climb.
    private static OrderedDictionary<string, DiscoverData>? ChainsOfKinds(ItemType type) => type switch
    {
        ItemType.ResourceElement => null,
        ItemType.ElementCastle => GameEntry.User.unLockCastleItem,
        ItemType.ElementBuy => GameEntry.User.unLockBuyItem,
        _ => DiscoveredKinds(type),
    };
}
