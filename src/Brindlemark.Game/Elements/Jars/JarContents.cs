namespace Brindlemark.Game;

/// <summary>What a bonus jar of some element costs and what it brings on top.</summary>
/// <param name="Price">Diamonds; 0 for a jar that a video opens.</param>
/// <param name="SalePrice">Diamonds for the very first jar of an item; negative when there is no sale.</param>
/// <param name="ExtraExp">Experience for opening it.</param>
/// <param name="ExtraRewards">A reward text, "type_id_count|...".</param>
public readonly record struct JarContents(int Price, int SalePrice = 0, int ExtraExp = 0, string ExtraRewards = "")
{
    public static JarContents Of(ElementRow held) => held switch
    {
        DRElementItem item => new(item.ExtraBuy, item.Discount, item.ExtraExp, item.ExtraCrystal),
        DRElementWonderItem wonder => new(wonder.ExtraBuy, ExtraExp: wonder.ExtraExp, ExtraRewards: wonder.ExtraCrystal),
        DRElementPlant plant => new(plant.ExtraBuy, ExtraExp: plant.ExtraExp),
        DRElementProps prop => new(prop.ExtraBuy),
        _ => new(0),
    };
}
