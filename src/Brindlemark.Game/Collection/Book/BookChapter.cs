namespace Brindlemark.Game;

/// <summary>One tab of the collection book, and the element tables that fill it.</summary>
public sealed record BookChapter(string Name, int TitleId, string Icon, params ItemType[] Kinds)
{
    /// <summary>Keeps the chains of a tab's second table apart from those of its first.</summary>
    private const int SecondTableKeys = 100;

    /// <summary>Lists characters, each with its keepsakes, rather than chains.</summary>
    public static BookChapter Role { get; } = new("Role", TextId.BookRoles, "profile_veronica", ItemType.ElementRoleItem);

    public static IReadOnlyList<BookChapter> All { get; } =
    [
        Role,
        new("Resource", TextId.BookResources, "element_resource_tree_3_ui", ItemType.ResourceElement),
        new("Prop", TextId.BookProps, "element_prop_coin_3_ui", ItemType.ElementProp),
        new("Box", TextId.BookChests, "element_box_wood_3_ui", ItemType.ElementBox),
        new("Item", TextId.BookItems, "element_merge_wood_5_ui", ItemType.ElementItem, ItemType.ElementBuy),
        new("Plant", TextId.BookPlants, "element_plant_apple_4_ui", ItemType.ElementPlant),
        new("WonderItem", TextId.BookWonders, "element_wonder_fountain_5_ui", ItemType.ElementWonderItem, ItemType.ElementCastleItem),
    ];

    public IEnumerable<DiscoveryCategory> Categories => Kinds.Select(kind => GameEntry.LGlobaData.CategoryOf(kind)!);

    public bool HasRedPoint => Categories.Any(category => category.RedPointState);

    /// <summary>What the rows of one chain share.</summary>
    public static int ChainKey(ElementRow row) => row switch
    {
        DRElements resource => resource.ShowType,
        DRElementBox box => box.BoxType,
        DRElementBuy or DRElementCastleItem => ((ChainRow)row).Type + SecondTableKeys,
        _ => ((ChainRow)row).Type,
    };

    /// <summary>The listed rows by chain, in the order in which the chains first appear in the tables.</summary>
    public ElementRow[][] Chains() =>
        [.. Kinds.SelectMany(Tables.ElementsOf).Where(row => row.IsInBook()).GroupBy(ChainKey).Select(chain => chain.ToArray())];
}
