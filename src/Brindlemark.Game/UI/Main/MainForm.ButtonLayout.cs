/*
 * Builds the buttons along the edges of the main screen and fills the fields through which the
 * rest of the form shows, hides and labels them. BuildActivities makes the two columns at the top
 * right, BuildDailyTasks the button at the bottom left, and BuildSystems the row at the bottom
 * right. They have to run before any refresh or event handler that uses these fields, which are
 * null until then. Timed buttons start hidden and wait for a refresh to show them.
 */
namespace Brindlemark.Game;

public sealed partial class MainForm
{
    private const float SystemButtonSize = 94;
    private const float ActivityButtonSize = 78;

    private Node discoverRedPoint = null!;
    private Node shopRedPoint = null!;
    private Node orderPlayBtn = null!;
    private Node orderPlayRedPoint = null!;
    private Node orderPlayComplate = null!;
    private Label orderInfoText = null!;
    private Label dailyTaskInfoText = null!;
    private Node dailyTaskRedPointObj = null!;
    private Node diamondCardBtn = null!;
    private Label diamondCardText = null!;
    private Node dailyBonusBtn = null!;
    private ActivityButton freshManGift = null!;
    private ActivityButton saleGift = null!;
    private ActivityButton surpriseGift = null!;
    private PassButton energyPass = null!;
    private PassButton mergePass = null!;

    /// <summary>Coins have no counter here; they fly into the shop.</summary>
    public Node coinIcon { get; private set; } = null!;

    public Node EnergyPassBtn => energyPass.Node;

    public Node MergePassBtn => mergePass.Node;

    /// <summary>
    /// A round button with a time strip at its foot. It comes back hidden, so whoever holds it has
    /// to show it once its state is known.
    /// </summary>
    private static (Node Button, Label Time) TimedButton(Node column, string name, string icon, Action clicked)
    {
        var button = Hud.Round(column, name, icon, ActivityButtonSize, clicked, Anchor.Left);
        var time = Hud.Note(button, "Time", 88);
        time.Node.Parent!.At(Anchor.Bottom, 0, -2);
        button.Active = false;
        return (button, time);
    }

    private static ActivityButton Offer(Node column, string name, string icon, ActivityType activity, Action clicked)
    {
        var (button, time) = TimedButton(column, name, icon, clicked);
        // The component sits on the button's own node, so its Refresh hides and shows the whole
        // button.
        return button.Add(new ActivityButton(activity, time));
    }

    private static PassButton Pass(Node column, string name, string icon, ActivityType activity, UIFormId form)
    {
        var (button, time) = TimedButton(column, name, icon, Opens(form));
        var glow = Kit.Rays(button, ActivityButtonSize, "EffTip").Shown(false).Node;
        // The glow was added last; making it the first child puts it behind the icon and the time
        // strip.
        glow.SetAsFirstSibling();
        return button.Add(new PassButton(activity, time, Kit.RedDot(button), glow));
    }

    private void BuildActivities(Node safeArea)
    {
        // With anchor and pivot both in the top right corner, that corner stays put while the
        // fitted row grows to the left and downwards as buttons appear.
        var right = new Node("right", safeArea) { Pivot = Anchor.TopRight }.At(Anchor.TopRight, -18, -92);
        right.Add(new HorizontalLayout { Spacing = 18, Align = Align.TopRight, FitWidth = true, FitHeight = true });

        // The passes stand on the board's side, where the arrows of their hints cover no other button.
        var rewards = Kit.Column(right, "rewards", spacing: 26);
        energyPass = Pass(rewards, nameof(EnergyPassBtn), "icon_energy_pass", ActivityType.EnergyPass, UIFormId.EnergyPassForm);
        mergePass = Pass(rewards, nameof(MergePassBtn), "icon_merge_pass", ActivityType.MergePass, UIFormId.MergePassForm);
        (diamondCardBtn, diamondCardText) = TimedButton(rewards, nameof(diamondCardBtn), "icon_month_card", OnDiamondCardButtonClick);
        // The dot is lit once here and kept in no field, so it shows whenever the button does.
        Kit.RedDot(diamondCardBtn).Active = true;
        dailyBonusBtn = Hud.Round(rewards, nameof(dailyBonusBtn), "icon_calendar", ActivityButtonSize, OnClickDailyBonusBtn, Anchor.Left);
        Hud.Caption(dailyBonusBtn, TextId.HudBonus);
        // Stays hidden until RefreshDailyBonus finds the bonus running.
        dailyBonusBtn.Active = false;

        var offers = Kit.Column(right, "offers", spacing: 26);
        freshManGift = Offer(offers, "freshManGiftBtn", "icon_gift", ActivityType.FreshManSale, OnClickFreshManSaleBtn);
        saleGift = Offer(offers, "saleGiftBtn", "icon_sale", ActivityType.SaleGift, Opens(UIFormId.SaleGiftForm));
        surpriseGift = Offer(offers, "SurpriseGiftBtn", "icon_surprise", ActivityType.SurpriseGift, OnClickSurpriseGiftBtn);
    }

    private void BuildDailyTasks(Node safeArea)
    {
        var button = Hud.Round(safeArea, "DailyTaskBtn", "icon_tasks", SystemButtonSize, OnClickDailyTaskBtn, Anchor.Top);
        Unlocks(button.At(Anchor.BottomLeft, 63, 72), UnlockSystemType.DailyTask);
        var caption = Kit.Row(button, "Caption", spacing: 4).At(Anchor.Bottom, 0, -3);
        // The word takes the width its text needs, up to 80, beside a count with a fixed width of
        // 34.
        Kit.Heading(caption, "Text", TextId.HudDaily, 18).Sized(0, 26).Node.Add(new ContentFitter { MaxWidth = 80 });
        dailyTaskInfoText = Kit.Heading(caption, "Count", fontSize: 18).Sized(34, 26);
        dailyTaskRedPointObj = Kit.RedDot(button).At(-13, -13);
    }

    private void BuildSystems(Node safeArea)
    {
        var down = new Node("down", safeArea) { Pivot = Anchor.BottomRight }.At(Anchor.BottomRight, -Kit.ScreenMargin, 25);
        down.Add(new HorizontalLayout { Spacing = 12, Align = Align.BottomRight, FitWidth = true, FitHeight = true });

        // The names "down" and "orderBtn" return in the guide step "down|orderBtn" that
        // OnOrderBtnClick reports, so change them together.
        var book = Hud.Round(down, "orderBtn", "icon_book", SystemButtonSize, OnOrderBtnClick, Anchor.Top);
        Hud.Caption(Unlocks(book, UnlockSystemType.Discover), TextId.HudBook);
        discoverRedPoint = Kit.RedDot(book).At(-13, -13);

        var shop = Hud.Round(down, "marketBtn", "icon_shop", SystemButtonSize, OnAddCoinButtonClick, Anchor.Top);
        Hud.Caption(Unlocks(shop, UnlockSystemType.Shop), TextId.HudShop);
        shopRedPoint = Kit.RedDot(shop).At(-13, -13);
        // Looks the icon up by its node name, so that name has to stay "Icon".
        coinIcon = shop.Child("Icon");

        orderPlayBtn = Hud.Round(down, nameof(orderPlayBtn), "icon_orders", 114, OnClickOrderPlayBtn, Anchor.Top);
        Hud.Caption(Unlocks(orderPlayBtn, UnlockSystemType.Order), TextId.HudOrders);
        orderInfoText = Hud.Note(orderPlayBtn, "Time", 88);
        // The strip stays hidden until ShowOrderTime has a time to put on it.
        orderInfoText.Node.Parent!.At(Anchor.Top, 0, 6).Active = false;
        orderPlayRedPoint = Kit.RedDot(orderPlayBtn).At(-13, -22);
        // The check and the red dot have the same offset; OnOrderStateChange lights one of them at
        // most.
        orderPlayComplate = Kit.PopsIn(Kit.Icon(orderPlayBtn, "Complete", "icon_check", 38).At(Anchor.TopRight, -13, -22).Node);
        // The time strip also sits at the top edge, where Round put the arrow's holder, so the
        // holder goes 20 higher.
        orderPlayBtn.Child(ArrowHolderName).At(0, 20);
    }
}
