/*
 * Runs the energy shop's shelf, with one LifeShopItem per table row, and the clock to the next
 * price reset. Opening first settles the day, then builds the slots and refreshes them; after
 * that, time events drive Refresh and a new day rebuilds the shelf. Purchase counts lapse by each
 * slot's own hour, separately from the shop-wide reset held in resetAt.
 */
namespace Brindlemark.Game;

/// <summary>The energy shop: a free gift, and energy for coins, for a video or for diamonds.</summary>
public sealed class LifeShopForm : UGuiForm
{
    private const float ShelfWidth = 1020;
    private const float ShelfHeight = 380;

    private readonly List<LifeShopItem> slots = [];
    private ScrollView list = null!;
    private Label timeText = null!;
    private long resetAt;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 1100, 570, TextId.EnergyShopTitle, Close).Node;
        var shelf = Kit.Well(dialog, "Shelf", ShelfWidth, ShelfHeight).At(Anchor.Top, 0, -266);
        list = Kit.Scroller(shelf, "Slots", ShelfWidth, ShelfHeight, horizontal: true, spacing: 10);
        Wallet.AddBoth(dialog);
        Kit.Body(dialog, "TimeTitle", TextId.PricesResetIn).Aligned(Align.Right).Sized(380, 36).At(Anchor.BottomRight, -424, 66);
        timeText = Kit.Pill(dialog, "Time", 160, "icon_clock");
        timeText.Node.Parent!.At(Anchor.BottomRight, -134, 66);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // StartDay must run before Refresh, which compares the clock with resetAt and would
        // otherwise reset the shop on an unset or outdated time.
        StartDay();
        BuildSlots();
        Refresh();
        Listen<CountDownEventArgs>(_ => Refresh());
        Listen<GameTimeUpdateEventArgs>(_ => Refresh());
        Listen<UpdateNewDayEventArgs>(_ => OnNewDay());
        list.Position = 0;
        ShopGuide.Finish(StepFinish.FormOpened, nameof(LifeShopForm));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new LifeShopFormCloseEventArgs());
    }

    protected override void Update() => list.Locked = NewUserGuideManager.Instance.IsGuideStep137;

    private static long NextReset(long now)
    {
        var today = Utils.GetCurrentDayZeroTime() + (REnertyShopLogic.GetLifeGiftPackageRefresTimeByType() * Utils.SecondsPerHour);
        // With a reset hour of 5, opening at 03:00 gives 05:00 today; at exactly 05:00 it gives
        // 05:00 tomorrow, so the countdown starts again from a full day.
        return today > now ? today : today + Utils.SecondsPerDay;
    }

    /// <summary>
    /// A slot's purchases count until its own hour of the day comes round, whether the shop was closed or open then.
    /// </summary>
    private static void ForgetPastDays(long now)
    {
        var user = GameEntry.User;
        foreach (var slot in Tables.EnergyShop)
        {
            if (!Utils.IsSameDay(user.lastOpenLifeShopTime, now, CellText.Int(slot.RefreshTime)))
            {
                user.lifeShopBuyCount.Remove(slot.Id.ToText());
            }
        }

        // The time is stamped only after the loop, since all slots must be compared with the
        // previous visit. Stamped earlier, no count would ever lapse.
        user.lastOpenLifeShopTime = now;
    }

    private void StartDay()
    {
        var now = Utils.GetLocalTimeNow();
        ForgetPastDays(now);
        resetAt = NextReset(now);
        var day = TimerHelper.Instance.GetServerTimeLocal().DayOfYear;
        // The default of -1 matches no day of the year, so a game without a stored day resets the
        // shop on first opening.
        if (GameEntry.Setting.GetInt(Constant.Setting.LastLifeRefreshDay, -1) != day)
        {
            GameEntry.Setting.SetInt(Constant.Setting.LastLifeRefreshDay, day);
            ItemManager.Instance.OnResetLifeShop();
        }
    }

    // A new day rebuilds the slots while the shop stays open, so each shows that day's offer.
    private void OnNewDay()
    {
        BuildSlots();
        Refresh();
    }

    private void BuildSlots()
    {
        // The list is emptied along with the nodes, or Refresh would go on calling slots whose
        // nodes are destroyed.
        slots.Clear();
        list.Content.DestroyChildren();
        foreach (var row in Tables.EnergyShop)
        {
            slots.Add(new Node(nameof(LifeShopItem) + row.Type.ToText(), list.Content).Add(LifeShopItem.For(row)));
        }
    }

    private void Refresh()
    {
        var now = Utils.GetLocalTimeNow();
        // Old counts are dropped and a due reset is done before the slots refresh, so that they
        // draw from the updated record.
        ForgetPastDays(now);
        if (now >= resetAt)
        {
            ItemManager.Instance.OnResetLifeShop();
            resetAt = NextReset(now);
        }

        timeText.Text = Utils.SecondConversion(resetAt - now);
        slots.ForEach(slot => slot.Refresh());
    }
}
