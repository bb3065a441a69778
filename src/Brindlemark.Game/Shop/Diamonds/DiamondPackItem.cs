/*
 * Adds a row of extra rewards and the takes left to the shared card, and passes a press to
 * DiamondPacks.Take.
 */
namespace Brindlemark.Game;

/// <summary>A pack in the diamond shop, with its extras and the takes left.</summary>
public sealed class DiamondPackItem(DRShop pack) : DiamondShopItemElement(pack, GoodCard.Width)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        var extras = Kit.Row(Node, "AddRewards", spacing: 4).At(Anchor.Bottom, 0, 138);
        foreach (var reward in Good.ExtraRewards())
        {
            Kit.Reward(extras, "RewardItem", 54).Show(reward);
        }

        if (extras.Children.Count > 0)
        {
            // The plus sign is added only after the count is tested, as it is itself a child of
            // the row, and then moved in front.
            Kit.Name(extras, "detailText", "+", 22).Sized(24, 40).Node.SetAsFirstSibling();
        }

        if (DiamondPacks.Remaining(Good) is { } left)
        {
            Kit.Body(Node, "RemainCount", LanguageManager.Text(TextId.BuysLeft, left), 18).Sized(170, 28).At(Anchor.Bottom, 0, 94);
        }
    }

    protected override void Press() => DiamondPacks.Take(Good);
}
