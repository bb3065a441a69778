namespace Brindlemark.Game;

/// <summary>Which table holds which kind of element. Both numbers of castle items and of resource buildings are accepted.</summary>
public static class ElementTables
{
    /// <summary>One kind for each element table.</summary>
    public static IReadOnlyList<ItemType> Kinds { get; } =
    [
        ItemType.ElementItem, ItemType.ElementProp, ItemType.ElementBox, ItemType.ElementCastleItem, ItemType.ElementWonderItem,
        ItemType.ElementPlant, ItemType.ElementFruit, ItemType.ElementRoleItem, ItemType.ResourceElement, ItemType.ElementCrop,
        ItemType.ElementBuy,
    ];

    /// <summary>The row type of a kind, or null when the kind is not an element.</summary>
    public static Type? RowTypeOf(ItemType kind) => kind switch
    {
        ItemType.ElementItem => typeof(DRElementItem),
        ItemType.ElementProp => typeof(DRElementProps),
        ItemType.ElementBox => typeof(DRElementBox),
        ItemType.ElementCastleItem or ItemType.ElementCastle => typeof(DRElementCastleItem),
        ItemType.ElementWonderItem => typeof(DRElementWonderItem),
        ItemType.ElementPlant => typeof(DRElementPlant),
        ItemType.ElementFruit => typeof(DRElementFruit),
        ItemType.ElementRoleItem => typeof(DRElementRoleItem),
        ItemType.BuildingElement or ItemType.ResourceElement => typeof(DRElements),
        ItemType.ElementCrop => typeof(DRElementCrop),
        ItemType.ElementBuy => typeof(DRElementBuy),
        _ => null,
    };

    public static ElementRow? FindElement(this TableStore store, ItemType kind, int id) => (ElementRow?)TableOf(store, kind)?.Find(id);

    public static IReadOnlyList<ElementRow> ElementsOf(this TableStore store, ItemType kind) =>
        (IReadOnlyList<ElementRow>?)TableOf(store, kind)?.Rows ?? [];

    private static DataTableBase? TableOf(TableStore store, ItemType kind) =>
        RowTypeOf(kind) is { } rowType ? store.GetDataTable(rowType) : null;
}
