/*
 * Shows one good on a card that the list can fill again with another good. OnUpdateData takes in
 * the new row and its state, and Refresh redraws from them, also whenever an item count event
 * arrives. A press on the card goes through Buy to ShopPurchase.
 */
using System.Globalization;

namespace Brindlemark.Game;

/// <summary>A good of the catalogue in the shop's list.</summary>
public sealed class ShopItemElement : InfiniteListElement
{
    private const int ListPicture = 0;

    private GoodCard? card;
    private Node dot = null!;
    private DRShop good = null!;
    private ShopItemState state;

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        // Built on the first data only, so later goods reuse the card and the event is subscribed
        // to once.
        if (card is null)
        {
            card = new GoodCard(Node, Buy);
            dot = Kit.RedDot(card.BuyButton.Node, "CostRedPoint");
            GameEntry.Event.Subscribe<RefreshShopItemCountEventArgs>(_ => Refresh(card), this);
        }

        good = ((ShopItemData)data).DRShop;
        state = ShopManager.StateOf(good);
        Node.Name = "ShopItem" + good.Id.ToText();
        // Drawn before DisRedSpot is called, so the dot shows how things stood before this good
        // was displayed.
        Refresh(card);
        ShopManager.DisRedSpot(good.Id);
    }

    private void Refresh(GoodCard view)
    {
        view.Picture.Show(good, ListPicture, apart: true);
        view.Hot.Show(good);
        var canBuy = view.Show(good, state, ShopManager.Instance.Remaining(good));
        // The "or" belongs to the pattern, so canBuy is required for video goods as well as free
        // ones.
        view.Picture.IsShining = canBuy && good.CostType is CostType.Free or CostType.Video;
        dot.Active = canBuy && ShopManager.Instance.DeservesDot(good);
        if (canBuy)
        {
            var (style, text, icon) = Price();
            view.ShowPrice(style, text, icon);
        }
    }

    /// <summary>
    /// Any cost type not named here, not just Free, falls to the last arm and is captioned as free.
    /// </summary>
    private (ButtonStyle Style, Caption Text, string? Icon) Price() => good.CostType switch
    {
        CostType.Diamonds => (ButtonStyle.Pay, good.CostNum.ToString(CultureInfo.InvariantCulture), "icon_diamond"),
        CostType.Coins => (ButtonStyle.Confirm, good.CostNum.ToString(CultureInfo.InvariantCulture), "icon_coin"),
        CostType.Video => (ButtonStyle.Plain, TextId.Watch, "icon_video"),
        CostType.Chance => (ButtonStyle.Plain, TextId.TryYourLuck, null),
        _ => (ButtonStyle.Confirm, TextId.Free, null),
    };

    private void Buy()
    {
        // Checked again at the press. Only an exact 0 blocks the purchase; null, which stands for
        // no limit, passes.
        if (ShopManager.Instance.Remaining(good) != 0)
        {
            ShopPurchase.Buy(good);
        }
    }
}
