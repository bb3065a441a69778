namespace Brindlemark.Game;

/// <summary>A resource building: it yields for energy a fixed number of times and is then cleared away.</summary>
public sealed record DRElements(
    int Id,
    int Name,
    int DiscoverName,
    int DiscoverIf,
    string DiscoverIcon,
    int DiscoverInfo,
    string Show,
    string UiShow,
    int MaxLevel, // the level shown in titles
    int Type, // 1: unlimited; 2: takes the magic hammer
    int Fix, // not 0: the player cannot move it
    int ShowType, // its group in the collection book
    [Number(OrNone = true)] string Product, // output row; empty: never produces
    string Upgrade,
    [Numbers('|', Least = 2)] string Size,
    int Discribe,
    int UnlockSell, // the function building that must be owned to sell it
    int Price)
    : ElementRow(Id), IDiscoverableRow
{
    public override ItemType Kind => ItemType.ResourceElement;

    public override int NameId => Name;

    public override int DescriptionId => Discribe;

    public bool IsUnlimited => Type == 1;

    public bool TakesHammer => Type == 2;

    public bool IsFixed => Fix != 0;

    /// <summary>The output row that drives production, or 0 when the building never produces.</summary>
    public int ProductId => Product.Length == 0 ? 0 : CellText.Int(Product);
}
