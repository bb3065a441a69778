namespace Brindlemark.Game;

// An element's id must have a row in its kind's table; the ids of the other kinds are not read.
public sealed partial class UtilityToolsComponent
{
    /// <summary>An item's picture on the board and in flights. The extension "_ui" asks for an element's without its shadow.</summary>
    public Sprite? LoadItemSprite(ItemType itemType, int itemId, string extension = "")
    {
        if (itemType == ItemType.ElementProp && !Tables.ElementProps.Has(itemId))
        {
            Log.Error(FormattableString.Invariant($"no itemId: {itemId}"));
            return null;
        }

        return Load(itemType switch
        {
            ItemType.BuildingElement or ItemType.ElementCastle => null,
            ItemType.OrderScore => ItemIcon.OrderScoreFlight,
            ItemType.EnergyPassScore => ItemIcon.EnergyPassScore,
            ItemType.MergePassScore => ItemIcon.MergePassScore,
            _ => PicturedRow(itemType, itemId) is { } row ? row.BoardSprite + extension : CurrencyIcon(itemType),
        });
    }

    /// <summary>An item's picture in forms.</summary>
    public Sprite? LoadItemUISprite(ItemType itemType, int itemId) =>
        Load(PicturedRow(itemType, itemId)?.UiSprite ?? CurrencyIcon(itemType));

    /// <summary>An item's picture as a reward, where energy and diamonds have richer ones.</summary>
    public Sprite? LoadRewardSprite(ItemType itemType, int itemId) => itemType switch
    {
        ItemType.Life => Load(ItemIcon.EnergyReward),
        ItemType.Diamond => Load(ItemIcon.DiamondReward),
        _ => LoadItemUISprite(itemType, itemId),
    };

    /// <summary>The badge over a chest on the board, if it has one.</summary>
    public Sprite? LoadItemSubSprite(ItemType itemType, int itemId) =>
        itemType == ItemType.ElementBox ? LoadBadge(Tables.ElementBox[itemId].Show) : null;

    /// <summary>The badge over a chest in forms, if it has one.</summary>
    public Sprite? LoadItemUISubSprite(ItemType itemType, int itemId) =>
        itemType == ItemType.ElementBox ? LoadBadge(Tables.ElementBox[itemId].UiShow) : null;

    /// <summary>The text id of an item's name, or 0.</summary>
    public int GetItemNameId(ItemType itemType, int itemId) => itemType switch
    {
        ItemType.Diamond => TextId.DiamondsName,
        ItemType.Life => TextId.EnergyName,
        ItemType.ResourceElement => 0,
        _ => RowOf(itemType, itemId)?.NameId ?? 0,
    };

    /// <summary>An item's level in its chain, or 0.</summary>
    public int GetItemLevel(ItemType itemType, int itemId) => (RowOf(itemType, itemId) as ChainRow)?.Level ?? 0;

    private static Sprite? Load(string? name) => string.IsNullOrEmpty(name) ? null : AssetLoadManager.LoadSys<Sprite>(name);

    private static Sprite? LoadBadge(string sprites) => Load(sprites.Split('|').ElementAtOrDefault(1));

    private static string? CurrencyIcon(ItemType itemType) => itemType switch
    {
        ItemType.Exp => ItemIcon.Experience,
        ItemType.Coin => Tables.Config[ConfigId.CoinIcon].Data,
        ItemType.Diamond => Tables.Config[ConfigId.DiamondIcon].Data,
        ItemType.Life => Tables.Config[ConfigId.EnergyIcon].Data,
        ItemType.Tool => ItemIcon.Tool,
        ItemType.OrderScore => ItemIcon.OrderScore,
        ItemType.WonderPoint => ItemIcon.WonderPoint,
        _ => null,
    };

    /// <summary>An element's row; null for a kind that is not an element.</summary>
    private static ElementRow? RowOf(ItemType itemType, int itemId) =>
        ElementTables.RowTypeOf(itemType) is { } rowType
            ? Tables.Element(itemType, itemId) ?? throw new KeyNotFoundException($"{rowType.Name} has no row {itemId}.")
            : null;

    /// <summary>Like <see cref="RowOf"/>, but an unknown role-item id stands for that level of the current character's chain.</summary>
    private static ElementRow? PicturedRow(ItemType itemType, int itemId) =>
        itemType == ItemType.ElementRoleItem && !Tables.ElementRoleItem.Has(itemId)
            ? Tables.ElementRoleItem.FirstOrDefault(row => row.Type == RoleManager.Instance.CurrentRole?.Element && row.Level == itemId)
            : RowOf(itemType, itemId);
}
