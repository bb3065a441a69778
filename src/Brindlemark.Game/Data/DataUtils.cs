namespace Brindlemark.Game;

/// <summary>Element lookups by kind number. The kinds 12 and 13 do not mean the same table in all three.</summary>
public static class DataUtils
{
    /// <summary>The text id of an element's name, or 0.</summary>
    public static int getElementNameKeyByTypeAndId(ItemType kind, int id) =>
        getElementDataByTypeAndId(kind == ItemType.ElementItem ? ItemType.BuildingElement : kind, id)?.NameId ?? 0;

    /// <summary>An element's level: 0 for props, chests and missing rows, and 1 for kinds without levels.</summary>
    public static int getElementLevelByTypeAndId(ItemType kind, int id) => kind switch
    {
        ItemType.ElementProp or ItemType.ElementBox => 0,
        ItemType.BuildingElement => Tables.Elements.Find(id)?.MaxLevel ?? 0,
        >= ItemType.ElementItem and <= ItemType.ElementRoleItem => (Tables.Element(kind, id) as ChainRow)?.Level ?? 0,
        _ => 1,
    };

    /// <summary>An element's row, or null. Merge items are asked for with kind 12 here.</summary>
    public static ElementRow? getElementDataByTypeAndId(ItemType kind, int id) => kind switch
    {
        ItemType.BuildingElement => Tables.ElementItem.Find(id),
        >= ItemType.ElementProp and <= ItemType.ResourceElement => Tables.Element(kind, id),
        _ => null,
    };

    /// <summary>The '_'-separated fields of each '|'-separated entry, by the entry's position.</summary>
    public static Dictionary<int, List<string>> twiDataSerializater(string text) =>
        text.Split('|').Index().ToDictionary(entry => entry.Index, entry => entry.Item.Split('_').ToList());
}
