namespace Brindlemark.Game;

// Orders, the shop and the sale rules go by the buildings that the player owns.
public sealed partial class ElementFunctionBuliding
{
    private static readonly EngineLocal<List<DRElementFunctionBuliding>> Owned = new(() => []);

    /// <summary>Every building that has stood on this board or floated in a bubble since the board was built, locked ones too.</summary>
    public static IReadOnlyList<DRElementFunctionBuliding> HasElementFunctionBuilding => Owned.Value;

    /// <summary>Counts the building of an item row as owned; a row below the top of its chain has none.</summary>
    public static void AddOwned(DRElementItem item)
    {
        if (item.IsLastLevel && Tables.ElementFunctionBuliding.Find(item.Wonder) is { } row && !Owned.Value.Contains(row))
        {
            Owned.Value.Add(row);
        }
    }

    public static void ForgetOwned() => Owned.Value.Clear();

    /// <summary>Whether the building with this function-building row is owned.</summary>
    public static bool HasElementFunctionBuildingSameByElement(int id) => Owned.Value.Exists(row => row.Id == id);

    /// <summary>Whether the building that crowns this item's chain is owned.</summary>
    public static bool HasElementFunctionBuildingSameByElement(Element? element) =>
        element is { ElementType: ElementType.ElementItem, Row: DRElementItem item } && Owned.Value.Exists(row => row.Type == item.Type);
}
