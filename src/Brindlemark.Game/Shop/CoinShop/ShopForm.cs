namespace Brindlemark.Game;

/// <summary>The coin shop: the daily sale and a tab for each kind of good. What is bought gathers in a bubble.</summary>
public sealed partial class ShopForm : UGuiForm
{
    private const int SaleTab = -1;

    private readonly List<(int Key, Toggle Toggle, Node Dot)> tabs = [];
    private ILookup<int, DRShop> shopItems = null!;
    private int currentTab;

    /// <summary>The picture of the good that was pressed last, from which its reward flies into the bubble.</summary>
    public Node? BuyItemIcon { get; set; }

    private static ShopManager Shop => ShopManager.Instance;

    private static bool IsTutorial => NewUserGuideManager.Instance.IsGuide(GuideId.Shop);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ReadGoods();
        BuildTabs();
        bubble.Open(UIFormId.ShopForm);
        refreshButton.Show(RefreshConfirmForm.Price.ToText(), "icon_diamond");

        Listen<CountDownEventArgs>(_ => RefreshCountDownText());
        Listen<RefreshShopEventArgs>(_ => RefreshShopItems());
        Shop.ShopRedPointStateChange += RefreshRedPoint;
        RefreshRedPoint();
        ShopGuide.Finish(StepFinish.FormOpened, nameof(ShopForm));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ShopManager.Existing?.ShopRedPointStateChange -= RefreshRedPoint;
        BubbleData? landing = null;
        landing = bubble.Close(isShutdown, () => ShopGuide.Finish(StepFinish.ShopClosedOverBubble, landing!.Node.Name));
        base.OnClose(isShutdown, userData);
    }

    private void ReadGoods()
    {
        GameEntry.User.hasNewShopItem = false;
        Shop.RefreshFreeShopState(needCheckRed: true);

        // The tutorial points at the free good, which newly unlocked ones could have pushed out of sight.
        var goods = IsTutorial ? Shop.Goods.OrderBy(good => good.CostType != CostType.Free) : Shop.Goods;
        shopItems = goods.ToLookup(good => good.GoodsUi);
    }

    // A redraw shows the list anew, and a lesson hears of it as of a tab the player chose; only the first list does not count.
    private void RefreshShopItems()
    {
        ReadGoods();
        ShowTab(currentTab);
        ShopGuide.Finish(StepFinish.ShopListRefreshed);
    }

    private void BuildTabs()
    {
        tabs.Clear();
        toggleGroup.Node.DestroyChildren();
        foreach (var key in shopItems.Select(tab => tab.Key).Append(SaleTab).Order())
        {
            var toggle = BuildTab(tabs.Count + 1, key == SaleTab ? "icon_sale" : shopItems[key].First().GoodsTypePic);
            toggle.Changed += isOn => OnTabChanged(key, toggle, isOn);
            tabs.Add((key, toggle, Kit.RedDot(toggle.Node, "RedPoint")));
        }

        var hidesSale = IsTutorial && tabs.Count > 1;
        tabs[0].Toggle.Shown(!hidesSale);
        var first = tabs[hidesSale ? 1 : 0];
        first.Toggle.SetWithoutNotify(true);
        MoveTabIcon(first.Toggle, isOn: true);
        ShowTab(first.Key);
    }

    private void OnTabChanged(int key, Toggle tab, bool isOn)
    {
        MoveTabIcon(tab, isOn);
        if (isOn)
        {
            ShowTab(key);
            ShopGuide.Finish(StepFinish.ShopListRefreshed);
            return;
        }

        Shop.RefreshFreeShopState(needCheckRed: true);
        Shop.HasNewShopSaleItem &= key != SaleTab;
    }

    private void ShowTab(int key)
    {
        currentTab = key;
        saleRow.Active = subtitle.Node.Active = key == SaleTab;
        goodsList.Node.Active = refreshGroup.Active = key != SaleTab;
        RefreshCountDownText();

        saleRow.DestroyChildren();
        goodsList.ClearData();
        goodsList.Position = 0;
        goodsList.AddDatas(shopItems[key].Select(good => new ShopItemData(good)));
        foreach (var sale in key == SaleTab ? Shop.Sales : [])
        {
            new Node("ShopSaleItem" + sale.Id.ToText(), saleRow).Add(new ShopSaleItem(sale));
        }
    }

    private void RefreshCountDownText() =>
        timeText.Text = GameEntry.UtilityTools.TimeConversion(currentTab == SaleTab ? Shop.RefreshSaleTime : Shop.RefreshTime);

    private void RefreshRedPoint()
    {
        foreach (var (key, _, dot) in tabs)
        {
            dot.Active = key == SaleTab ? Shop.HasNewShopSaleItem : shopItems[key].Any(Shop.DeservesDot);
        }
    }

    private void OnRefreshButtonClick()
    {
        if (UserDataManager.Instance.CheckDiamond(RefreshConfirmForm.Price))
        {
            GameEntry.UI.OpenUIForm(UIFormId.RefreshConfirmForm);
        }
    }

    private void OnCloseButtonClick()
    {
        // The tutorial hides the sale, so that is still news afterwards.
        Shop.HasNewShopSaleItem = IsTutorial;
        ShopGuide.Pressed(dialog.CloseButton.Node);
        Close();
    }
}
