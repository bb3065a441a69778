namespace Brindlemark.Game;

/// <summary>The diamond packs, each of which can be taken a few times, and the month card.</summary>
public sealed class DiamondShopForm : UGuiForm
{
    private const float ShelfWidth = 1084;
    private const float ShelfHeight = 430;
    private const float CardGap = 10;

    private ScrollView list = null!;
    private Node bubbleNode = null!;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 1160, 610, TextId.DiamondShopTitle, Close).Node;
        var shelf = Kit.Well(dialog, "Shelf", ShelfWidth, ShelfHeight).At(Anchor.Top, 0, -286);
        list = Kit.Scroller(shelf, "ShopItemParent", ShelfWidth, ShelfHeight, horizontal: true, CardGap);
        Wallet.Diamonds(dialog).At(Anchor.BottomLeft, 124, 66);
        Kit.Body(dialog, "Hint", TextId.DiamondShopHint, 19).Sized(800, 56).At(Anchor.Bottom, 40, 68);
        // On the panel's corner, clear of the last card's button.
        bubbleNode = new Node("BubbleNode", dialog).At(Anchor.BottomRight, -30, 40);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RefreshShopItems();
        list.Position = 0;
        Listen<RefreshDiamondShopItemEventArgs>(_ => RefreshShopItems());
        Listen<BuyDiamondShopItemEventArgs>(request => DiamondPacks.Take(request.drShop));
        GameEntry.UI.OpenUIForm(UIFormId.BubbleForm, new BubbleFormParams(bubbleNode, UIFormId.DiamondShopForm));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (!isShutdown)
        {
            GameEntry.UI.CloseUIForm(UIFormId.BubbleForm);
        }

        base.OnClose(isShutdown, userData);
    }

    private void RefreshShopItems()
    {
        list.Content.DestroyChildren();
        foreach (var good in DiamondPacks.Listed())
        {
            var card = new Node("DiamondShopItem" + good.Id.ToText(), list.Content);
            card.Add<DiamondShopItemElement>(good.IsMonthCard() ? new MonthCardItem(good) : new DiamondPackItem(good));
        }

        // As packs run out, the view narrows so that the rest stand in the middle.
        list.Sized(Math.Min(ShelfWidth, list.Content.Children.Sum(card => card.Size.X + CardGap) + CardGap), ShelfHeight);
    }
}
