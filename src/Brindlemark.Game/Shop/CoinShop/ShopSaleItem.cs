/*
 * Builds one good's card in the daily sale and keeps it current. OnCreate takes the item's state
 * once and lays out the price badge and the row of locks; RefreshItemCount then decides which of
 * them show, now and at each RefreshShopItemCountEventArgs. The special row also reads the
 * remaining counts of the other sales, so buying one of those can change this card. A press goes
 * through Buy to ShopPurchase.
 */
namespace Brindlemark.Game;

/// <summary>A good of the daily sale. The special row shows a lock for each of the others until they are all sold out.</summary>
public sealed class ShopSaleItem(DRShopSale sale) : Component
{
    private readonly DRShop good = Tables.Shop[sale.ShopId];
    private ShopItemState state;
    private GoodCard card = null!;
    private Node bargain = null!;
    private Node progress = null!;
    private Node locks = null!;

    private static ShopManager Shop => ShopManager.Instance;

    protected override void OnCreate()
    {
        state = ShopManager.StateOf(good);
        card = new GoodCard(Node, Buy, golden: sale.IsSpecial());
        bargain = BuildBargain();
        progress = new Node("Progress", Node).At(Anchor.Bottom, 0, 62);
        locks = Kit.Row(progress, "LockLayout", spacing: 2).At(0, 36);
        Kit.Body(progress, "ItemDes", TextId.SaleGiftHint, 16).Sized(GoodCard.Width - 20, 68).At(0, -18);

        GameEntry.Event.Subscribe<RefreshShopItemCountEventArgs>(_ => RefreshItemCount(), this);
        RefreshItemCount();
    }

    /// <summary>A starburst with the saving, and the list price struck through.</summary>
    private Node BuildBargain()
    {
        var group = new Node("Bargain", Node).Stretch();
        // The saving is a whole percentage, cut towards zero: a list price of 80 and a sale price
        // of 60 give 100 - 75 = 25. A list price of 0 skips the division and hides the burst.
        var saving = good.CostNum > 0 ? (int)(100 - (100 * Shop.SalePrice(sale).GetValueOrDefault() / good.CostNum)) : 0;
        var burst = Kit.Icon(group, "Saving", "ui_badge_sale", 68).At(Anchor.TopLeft, 34, -80).Shown(saving > 0).Node;
        burst.Rotation = 12;
        Kit.Heading(burst, "Text", $"-{saving.ToText()}%", 18).Sized(60, 30).OutlineColor = Palette.RedLine;

        var listPrice = Kit.Name(group, "OriCostText", ((int)good.CostNum).ToText(), 22).Sized(48, 30).At(Anchor.BottomRight, -36, 99).Node;
        var strike = new Node("Strike", listPrice) { Rotation = 20 }.Sized(34, 2);
        strike.Add(new Image { Color = Palette.Lacking, RaycastTarget = false });
        if (!sale.IsSpecial())
        {
            card.Note.Aligned(Align.Left).Sized(112, 32).At(Anchor.BottomLeft, 74, 99);
        }

        return group;
    }

    private void RefreshItemCount()
    {
        card.Picture.Show(good.MainReward());
        var canBuy = card.Show(good, state, Shop.Remaining(sale), sale.Level < 0 ? TextId.NotAvailable : TextId.SoldOut);
        var isGift = good.CostType == CostType.SaleGift;
        bargain.Active = canBuy && !isGift;
        if (canBuy && isGift)
        {
            card.ShowPrice(ButtonStyle.Confirm, TextId.TakeGift);
        }
        else if (canBuy)
        {
            card.ShowPrice(ButtonStyle.Pay, Shop.SalePrice(sale).GetValueOrDefault().ToText(), "icon_diamond");
        }

        // ShowLocks comes last in the condition, so the icons are rebuilt only for a special row
        // that can be bought. While the locks show, they replace the button and the note.
        progress.Active = canBuy && sale.IsSpecial() && ShowLocks();
        card.BuyButton.Node.Active = card.Note.Node.Active = !progress.Active;
    }

    /// <summary>Answers whether any lock is still closed. A row without a limit counts as sold out.</summary>
    private bool ShowLocks()
    {
        var others = Shop.Sales.Where(other => other != sale).ToList();
        var soldOut = others.Count(other => Shop.Remaining(other) is null or 0);
        locks.DestroyChildren();
        for (var i = 0; i < others.Count; i++)
        {
            // The ticks fill up from the left and do not mark particular goods: with three others
            // and one sold out, the row reads tick, lock, lock.
            Kit.Icon(locks, "Lock", i < soldOut ? "icon_check" : "icon_lock", 32);
        }

        return soldOut < others.Count;
    }

    private void Buy()
    {
        // Null, for no limit, also passes this test; only a count of exactly 0 stops the purchase.
        if (Shop.Remaining(sale) != 0)
        {
            ShopPurchase.Buy(sale);
        }
    }
}
