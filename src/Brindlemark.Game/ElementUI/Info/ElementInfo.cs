/*
 * Works out the bar's texts and the answers that decide which buttons it shows, from an element's
 * class, state and table row. Nothing is stored or changed here, so an answer holds for the moment
 * of the call, and a caller that acts later has to ask again. The switches take the first arm that
 * matches, so special cases such as the jar and withered plants must stay above the general ones.
 */
namespace Brindlemark.Game;

/// <summary>What the information bar says about an element, and what it lets the player do with it.</summary>
public static class ElementInfo
{
    private const int FruitTree = 1;
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    /// <summary>
    /// Jars, withered plants, crops, boxes and props other than wonder points get a bare name; what
    /// is left falls to the last arm, which adds the level after a dash.
    /// </summary>
    public static string Title(Element element) => element.Row switch
    {
        _ when element is ElementExtra => Text(TextId.JarName),
        DRElementPlant plant when IsWithered(element) => Text(plant.Type == FruitTree ? TextId.WitheredTreeName : TextId.WitheredPlantName),
        DRElementCrop crop => Text(ForState(crop.Name, element)),
        DRElementBox or DRElementProps { Type: not (int)PropType.WonderPoint } => Text(element.Row.NameId),
        var row => $"{Text(row.NameId)} - {Text(TextId.LevelPrefix)}{LevelOf(row).ToText()}",
    };

    /// <summary>
    /// The numbers go into the text as arguments: a GrowTime of 120 is given as 2 minutes, a
    /// ProductCD of 7200 as 2 hours, and a ProductNum of "1_3" as its last piece, "3".
    /// </summary>
    public static string Description(Element element) => element.Row switch
    {
        _ when element is ElementExtra => Text(TextId.JarDescription),
        DRElementPlant plant when IsWithered(element) =>
            Text(plant.Type == FruitTree ? TextId.WitheredTreeDescription : TextId.WitheredPlantDescription),
        DRElementCrop crop => Text(ForState(crop.Discribe, element), crop.GrowTime / SecondsPerMinute),
        DRElementBuy bought => Text(bought.Discribe, bought.ProductCD / SecondsPerHour, bought.ProductNum.Split('_')[^1]),
        var row => Text(row.DescriptionId),
    };

    public static bool IsInBook(Element element) =>
        element is not ElementExtra
        && element.Row is IDiscoverableRow { DiscoverIf: 1 } or DRElementBuy { DiscoverIf: 1 } or DRElementRoleItem { DiscoverIf: 1 };

    public static bool HasWaitingReward(Element element) =>
        element is { ElementType: ElementType.ElementItem, ElementState: ElementState.RewardNotGet };

    /// <summary>
    /// An element in use is refused before its kind is looked at, so that arm must stay above those
    /// for props and rows. A price of 0 forbids removal where a price is tested, and a kind without
    /// an arm of its own can be removed.
    /// </summary>
    public static bool CanRemove(Element element) => element switch
    {
        ElementExtra => true,
        UsableElement { IsInUse: true } => false,
        ElementProps prop => prop.PropType == PropType.MagicHammer,
        ElementWonderItem wonder => wonder.CouldDelete(),
        { Row: DRElementItem item } => item.Price > 0 && !HasWaitingReward(element),
        { Row: DRElements resource } => resource.Price > 0 && OwnsWorkshop(resource.UnlockSell),
        { Row: DRElementCastleItem castle } => castle.Price > 0,
        { Row: DRElementCrop crop } => OwnsWorkshop(crop.UnlockSell),
        { Row: DRElementBuy bought } => bought.DeleteIf == 1,
        _ => true,
    };

    /// <summary>Whether the element is precious enough to ask before it is removed.</summary>
    public static bool AsksBeforeRemoval(Element element)
    {
        // The configured level itself counts as high: with a setting of 5, level 5 asks and level
        // 4 does not. Bought elements ask at any level.
        var isHigh = LevelOf(element.Row) >= Tables.Config[ConfigId.DeleteConfirmLevel].DataInt;
        return element.ElementType switch
        {
            ElementType.ElementItem => isHigh && !ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(element),
            ElementType.ElementPlant => isHigh && !IsWithered(element),
            ElementType.ElementWonderItem or ElementType.ElementCastleItem => isHigh,
            ElementType.ElementBuy => true,
            _ => false,
        };
    }

    private static string Text(int id, params object[] args) => LanguageManager.Text(id, args);

    /// <summary>
    /// DRElements rows give their MaxLevel in place of a level, and a row that is no ChainRow
    /// counts as 0.
    /// </summary>
    private static int LevelOf(ElementRow row) => row is DRElements resource ? resource.MaxLevel : (row as ChainRow)?.Level ?? 0;

    private static bool IsWithered(Element element) => element is ElementPlant plant && plant.IsOverLimit();

    private static bool OwnsWorkshop(int id) => ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(id);

    /// <summary>A crop's text id: the second of the cell while it grows back, if there is a second.</summary>
    private static int ForState(string textIds, Element crop) =>
        CellText.IntAt(textIds, '|', crop.ElementState == ElementState.Cooling && textIds.Contains('|') ? 1 : 0);
}
