/*
 * Builds the fixed frame of the coin shop once: header, shelf, footer and the bubble that collects
 * purchases. Tabs are not made here, since they depend on the goods; BuildTabs calls BuildTab for
 * each when the form opens, and needs the toggle group from BuildHeader. The sale row and the
 * goods list share one shelf, and the subtitle and refresh group share the footer; ShowTab
 * switches on one of each pair.
 */
namespace Brindlemark.Game;

public sealed partial class ShopForm
{
    private const float ShelfWidth = 1084;
    private const float ShelfHeight = 380;
    private const int CardGap = 10;

    /// <summary>Where a tab's icon rests, and where it stands while the tab is on.</summary>
    private static readonly Vector2 TabIconAtRest = new(0, 5);
    private static readonly Vector2 TabIconOn = new(-7, 5);

    private DialogFrame dialog = null!;
    private ToggleGroup toggleGroup = null!;
    private Label timeText = null!;
    private Label subtitle = null!;
    private InfiniteListScrollRect goodsList = null!;
    private Node saleRow = null!;
    private Node refreshGroup = null!;
    private TextButton refreshButton = null!;
    private BubbleCollector bubble = null!;

    protected override void Build()
    {
        dialog = Kit.Dialog(Node, 1160, 630, TextId.ShopTitle, OnCloseButtonClick);
        BuildHeader(dialog.Node);
        BuildShelf(Kit.Well(dialog.Node, "Shelf", ShelfWidth, ShelfHeight).At(Anchor.Top, 0, -326));
        BuildFooter(dialog.Node);
        bubble = BubbleCollector.Create(dialog.Node).At(Anchor.BottomRight, -50, 62);

        // What is bought here flies straight into the bubble.
        bubble.FlightBend = Vector3.Zero;
    }

    private void BuildHeader(Node panel)
    {
        var strip = Kit.Row(panel, "ToggleGroup", spacing: 8);
        // With the pivot at its left end, the strip keeps its start in place however many tabs are
        // added.
        strip.Pivot = Anchor.Left;
        toggleGroup = strip.At(Anchor.TopLeft, 46, -98).Add<ToggleGroup>();

        Kit.Body(panel, "RefreshTimeText", TextId.NewGoodsIn).Aligned(Align.Right).Sized(280, 36).At(Anchor.TopRight, -366, -100);
        timeText = Kit.Pill(panel, "RefreshTime", 160, "icon_clock");
        // Kit.Pill hands back the label inside the pill, so it is the parent that has to be
        // placed.
        timeText.Node.Parent!.At(Anchor.TopRight, -126, -100);
    }

    private void BuildShelf(Node shelf)
    {
        saleRow = Kit.Row(shelf, "ShopSaleItemParent", spacing: 18);
        // Cards run sideways, so the list's Height, the size of an entry along its direction, is
        // given the card's width. The template carries only an empty ShopItemElement, which builds
        // its card when it first receives data.
        goodsList = new Node("ShopItemParent", shelf).Sized(ShelfWidth - 8, ShelfHeight).Add(new InfiniteListScrollRect
        {
            ElementTemplate = new Node("ShopItem").Sized(GoodCard.Width, GoodCard.Height).Add<ShopItemElement>().Node,
            ListingDirection = Direction.Horizontal,
            Height = GoodCard.Width,
            Interval = CardGap,
        });
    }

    private void BuildFooter(Node panel)
    {
        Wallet.AddBoth(panel);
        subtitle = Kit.Body(panel, "Subtitle", TextId.ShopSubtitle).Sized(640, 56).At(Anchor.Bottom, 110, 68);
        refreshGroup = new Node("RefreshIcon", panel).At(Anchor.BottomRight, -230, 70);
        Kit.Name(refreshGroup, "DescText", TextId.Restock).Aligned(Align.Right).Sized(320, 36).At(-250, 2);
        // The caption is empty because OnOpen fills in the current price.
        refreshButton = Kit.Button(refreshGroup, "RefreshButton", "", ButtonStyle.Pay, OnRefreshButtonClick, width: 150);
    }

    /// <summary>
    /// The number counts from 1 in display order, so the first tab's node is named "Coin1" whatever
    /// its key.
    /// </summary>
    private Toggle BuildTab(int number, string icon)
    {
        var tab = Kit.Tab(toggleGroup.Node, "Coin" + number.ToText(), "", toggleGroup, width: 104, height: 64);
        Kit.Icon(tab.Node, "Icon", icon, 52).At(TabIconAtRest.X, TabIconAtRest.Y);
        return tab;
    }

    /// <summary>
    /// Finds the icon by the name BuildTab gave it, so the two must change together.
    /// </summary>
    private static void MoveTabIcon(Toggle tab, bool isOn) => tab.Node.Child("Icon").AnchoredPosition = isOn ? TabIconOn : TabIconAtRest;
}
