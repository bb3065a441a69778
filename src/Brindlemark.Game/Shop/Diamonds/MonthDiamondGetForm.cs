namespace Brindlemark.Game;

/// <summary>Shows the month card's tally, and pays the day's share on closing.</summary>
public sealed class MonthDiamondGetForm : UGuiForm
{
    private const string StoreIdPrefix = "com.quorvane.game.brindlemark.";

    private GoodPicture picture = null!;
    private Label usedDays = null!;
    private Label missedDays = null!;
    private Label leftDays = null!;
    private Label comeBack = null!;

    /// <summary>Opens the form for a day that has just been marked collected.</summary>
    public static void Open(DRShop card) =>
        GameEntry.UI.OpenUIForm(UIFormId.MonthDiamondGetForm, new TakenGood(card, PendingRewards.Record([card.MainReward()])));

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 740, 500, TextId.CardTitle, Close).Node;
        Kit.Name(dialog, "RewardText", TextId.CardToday, 22).Sized(240, 36).At(-190, 160);
        picture = new GoodPicture(dialog, 230, 190, golden: true);
        picture.Node.At(-190, 42);
        usedDays = BuildTally(dialog, "UseLayout", "icon_check", TextId.CardUsed, 136);
        missedDays = BuildTally(dialog, "MissLayout", "icon_clock", TextId.CardMissed, 58);
        leftDays = BuildTally(dialog, "LeftLayout", "icon_calendar", TextId.CardLeft, -20);
        comeBack = Kit.Body(dialog, "Des", TextId.CardComeBack).Sized(620, 56).At(Anchor.Bottom, 0, 156);
        Kit.Button(dialog, "ConfirmButton", TextId.CardConfirm, clicked: Close).At(Anchor.Bottom, 0, 84);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Opened bare, the form shows the table's card; a game without a card has nothing to show or pay.
        var (card, lines) = userData switch
        {
            TakenGood taken => (taken.Good, taken.Lines),
            _ when (userData as DRShop ?? ShopManager.Instance.GetMonthCardConfig(ShopManager.AnyMonthCard)) is { } row =>
                (row, PendingRewards.Record([row.MainReward()])),
            _ => (null, []),
        };
        if (card is null)
        {
            return;
        }

        var share = card.MainReward();
        picture.Show(share);
        ShowTally(card);
        HoldRewards(PendingRewards.Adopt(lines, (reward, _) => ShopPurchase.Grant(reward, picture.Icon.Node, UIFormId.DiamondShopForm)));
        if (share.Type == ItemType.Diamond)
        {
            var source = card.GoogleStoreId.Replace(StoreIdPrefix, "purchase_", StringComparison.Ordinal);
            ShopAnalytics.GainedDiamonds(source + "_receive", share.Count);
        }
    }

    private static Label BuildTally(Node dialog, string name, string icon, int caption, float y)
    {
        var row = Kit.Card(dialog, name, 350, 68).At(130, y);
        Kit.Icon(row, "Icon", icon, 44).At(Anchor.Left, 38);
        Kit.Name(row, "Text1", caption).Aligned(Align.Left).Sized(170, 52).At(Anchor.Left, 156);
        var days = Kit.Pill(row, "Text2", 86);
        days.Node.Parent!.At(Anchor.Right, -58);
        return days;
    }

    private void ShowTally(DRShop card)
    {
        // A damaged save may hold any count of collections; the card cannot have been collected on fewer than none of its days
        // or on more than all of them.
        var used = Math.Clamp(ShopManager.Instance.GetMonthCardReceiveTimes(card.Id), 0, Math.Max(0, card.RewardTimes));
        var left = Math.Max(0, ShopManager.Instance.GetMonthCardRemainDay(card.Id));
        usedDays.Text = LanguageManager.Text(TextId.Days, used);
        leftDays.Text = LanguageManager.Text(TextId.Days, left);
        missedDays.Text = LanguageManager.Text(TextId.Days, Math.Max(0, card.RewardTimes - used - left));
        comeBack.Shown(left > 0);
    }
}
