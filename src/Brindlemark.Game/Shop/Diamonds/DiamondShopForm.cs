namespace Brindlemark.Game;

/// <summary>The diamond packs, each of which can be taken a few times, and the month card.</summary>
public sealed class DiamondShopForm : UGuiForm
{
    private const float DesignShelfWidth = 1084;
    private const float DialogMargin = 76;
    private const float ShelfHeight = 430;
    private const float CardGap = 10;

    /// <summary>What the shelf gives up at the sides.</summary>
    private const float ShelfInset = 40;

    private ScrollView list = null!;
    private Node bubbleNode = null!;
    private float shelfWidth;

    /// <summary>
    /// How wide the list of packs may grow: the design width spread over a window wider than the design's shape, less a
    /// margin.
    /// </summary>
    public static float ShelfWidthFor(Vector2 screen)
    {
        var k = Math.Min(1, screen.Y / Screen.DesignHeight / (screen.X / Screen.DesignWidth));
        return DesignShelfWidth / k - ShelfInset;
    }

    protected override void Build()
    {
        shelfWidth = ShelfWidthFor(Screen.Size);
        var dialog = Kit.Dialog(Node, shelfWidth + DialogMargin, 610, TextId.DiamondShopTitle, Close).Node;
        var shelf = Kit.Well(dialog, "Shelf", shelfWidth, ShelfHeight).At(Anchor.Top, 0, -286);
        list = Kit.Scroller(shelf, "ShopItemParent", shelfWidth, ShelfHeight, horizontal: true, CardGap);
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
        list.Sized(Math.Min(shelfWidth, list.Content.Children.Sum(card => card.Size.X + CardGap) + CardGap), ShelfHeight);
    }
}
