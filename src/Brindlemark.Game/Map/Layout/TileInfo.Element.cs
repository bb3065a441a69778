namespace Brindlemark.Game;

public sealed partial class TileInfo
{
    private static readonly Dictionary<string, (ElementType Type, ItemType Table)> KindWords = new()
    {
        ["resource"] = (ElementType.BuildingElement, ItemType.ResourceElement),
        ["building"] = (ElementType.BuildingElement, ItemType.ResourceElement),
        ["merge"] = (ElementType.ElementItem, ItemType.ElementItem),
        ["prop"] = (ElementType.ElementProp, ItemType.ElementProp),
        ["box"] = (ElementType.ElementBox, ItemType.ElementBox),
        ["wonder"] = (ElementType.ElementWonderItem, ItemType.ElementWonderItem),
        ["castle"] = (ElementType.ElementCastleItem, ItemType.ElementCastleItem),
        ["plant"] = (ElementType.ElementPlant, ItemType.ElementPlant),
        ["fruit"] = (ElementType.ElementFruit, ItemType.ElementFruit),
        ["role"] = (ElementType.ElementRoleItem, ItemType.ElementRoleItem),
        ["buy"] = (ElementType.ElementBuy, ItemType.ElementBuy),
        ["crop"] = (ElementType.ElementCrop, ItemType.ElementCrop),
    };

    /// <summary>Finds the kind and the row that an element tile's name stands for. Without such a row the tile stays as it is.</summary>
    /// <exception cref="FormatException">The name's second word is no kind of element.</exception>
    public void InitElement()
    {
        if (name.Length == 0)
        {
            return;
        }

        if (name.Split('_') is not [_, var word, ..] || !KindWords.TryGetValue(word, out var kind))
        {
            throw new FormatException($"物品命名不符合规范,物品名为：{name}");
        }

        if (Tables.ElementsOf(kind.Table).FirstOrDefault(row => row.Show == name) is { } match)
        {
            ElementType = kind.Type;
            ElementId = match.Id;
        }
    }
}
