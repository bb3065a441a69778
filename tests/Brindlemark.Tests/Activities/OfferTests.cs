namespace Brindlemark.Tests;

public sealed class OfferTests : ActivityTest
{
    private SaleGiftActivity SaleGift => Game.Activity<SaleGiftActivity>();

    private SurpriseGiftActivity Surprise => Game.Activity<SurpriseGiftActivity>();

    [Theory]
    [InlineData("confirm twice")]
    [InlineData("escape")]
    [InlineData("quit")]
    public void A_pack_is_paid_once_however_its_form_ends_and_leaves_other_pending_lines_alone(string ending)
    {
        Open<FreshManSaleForm>(UIFormId.FreshManSaleFrom);
        Game.Tap("FreshManSaleForm/Take");
        Game.WaitForForm<BuySuccessFrom>();
        PendingRewards.Record([new RewardEntry(ItemType.Coin, 0, 7)]);
        if (ending == "confirm twice")
        {
            Game.Tap("BuySuccessFrom/Confirm");
            Game.Tap("BuySuccessFrom/Confirm");
        }
        else if (ending == "escape")
        {
            Game.Escape();
        }

        Game.Wait(1);
        ComeBack(TimeSpan.Zero);

        Assert.Equal(Takings.Of(Tables.FreshmanProducts.Last().Content, "1_0_7"), Paid);
        Assert.False(Game.IsShown("freshManGiftBtn"));
    }

    /// <summary>
    /// The pack's icon names stand in for the pictures of its first contents, an empty name keeping the item's own; coins fly
    /// to the purse, the board items land in one bubble, and kinds above 20 (rain, pass points) grant nothing. Both buttons
    /// grant the same and empty the pending list.
    /// </summary>
    [Theory]
    [InlineData("BuySuccessFrom/Confirm")]
    [InlineData("BuySuccessFrom/CloseButton")]
    public void A_pack_shows_its_own_icons_first_and_grants_only_what_the_purse_and_board_can_hold(string button)
    {
        const int twig = 40101;
        var offer = new OfferRecord("test_pack", 1, RewardEntry.ParseList($"1_0_50;4_{twig.ToText()}_2;21_0_5;23_0_7;22_0_9", ';'), ["icon_surprise", ""]);
        var merge = Game.Activity<MergePassActivity>().Score;
        var energy = Game.Activity<EnergyPassActivity>().Score;
        GameEntry.UI.OpenUIForm(UIFormId.BuySuccessFrom, new TakenOffer(offer, PendingRewards.Record(offer.Content)));
        Game.WaitForForm<BuySuccessFrom>();

        var cells = Game.Find("BuySuccessFrom")!.GetAllInChildren<RewardSlot>().Where(cell => cell.Node.ActiveInHierarchy).ToList();
        Assert.Equal(
            ["icon_surprise", GameEntry.UtilityTools.LoadRewardSprite(ItemType.ElementItem, twig)?.Name, GameEntry.UtilityTools.LoadRewardSprite(ItemType.Rain, 0)?.Name],
            cells.Take(3).Select(cell => cell.Icon.Sprite?.Name));
        Assert.Equal(["50", "2", "5", "7", "9"], cells.Select(cell => cell.Count.Text));
        Assert.Equal(5, User.unGetRewardItems.Count);

        var bubbles = User.shopedBubbles.Count;
        Game.Tap(button);
        Game.Wait(2);

        Assert.Equal(new Takings(50, 0, 2), Paid);
        Assert.Equal(bubbles + 1, User.shopedBubbles.Count);
        Assert.Equal((merge, energy), (Game.Activity<MergePassActivity>().Score, Game.Activity<EnergyPassActivity>().Score));
        Assert.Empty(User.unGetRewardItems);
    }

    [Fact]
    public void A_quit_before_the_reward_form_has_opened_keeps_the_pack()
    {
        var sale = Game.Activity<FreshManSaleActivity>();
        Assert.True(sale.Take(sale.Reward!));
        ComeBack(TimeSpan.Zero);

        Assert.Equal(Takings.Of(Tables.FreshmanProducts.Last().Content), Paid);
    }

    [Fact]
    public void The_newcomer_sale_reminds_once_on_each_of_its_last_two_days()
    {
        var hoursLeft = Game.Activity<FreshManSaleActivity>().Config.Duration;
        foreach (var (left, reminds) in new[] { (60, false), (30, true), (27, false), (10, true), (5, false), (-1, false) })
        {
            ComeBack(TimeSpan.FromHours(hoursLeft - left));
            hoursLeft = left;
            Assert.Equal((left, reminds), (left, IsQueued(UIFormStateType.FreshManSaleUIFormState)));
            Assert.Equal(left > 0, Game.IsShown("freshManGiftBtn"));
        }
    }

    /// <summary>The bands count the whole hours left, cut toward zero: 25 to 48 for the first reminder, 1 to 24 for the second.</summary>
    [Theory]
    [InlineData((49 * 60) + 1, "")]
    [InlineData((48 * 60) + 59, "first")]
    [InlineData((25 * 60) + 1, "first")]
    [InlineData((24 * 60) + 59, "second")]
    [InlineData(70, "second")]
    [InlineData(50, "")]
    public void The_newcomer_sales_reminders_go_by_the_whole_hours_left(int minutesLeft, string band)
    {
        var sale = Game.Activity<FreshManSaleActivity>();
        ComeBack(sale.TimeLeft - TimeSpan.FromMinutes(minutesLeft));

        Assert.Equal(band != "", IsQueued(UIFormStateType.FreshManSaleUIFormState));
        Assert.Equal((band == "first", band == "second"), (User.isFreshManSaleOpenOneTip, User.isFreshManSaleOpenTwoTip));
    }

    [Fact]
    public void The_carousel_centres_each_pack_at_its_width_times_its_index_and_half_a_width_more()
    {
        ComeBack(Day * 4);
        Open<SaleGiftForm>(UIFormId.SaleGiftForm);
        var carousel = Game.WaitFor("SaleGiftForm/Carousel").Get<Carousel>()!;
        var row = carousel.Node.Child("DragBg/Content");
        Assert.True(SaleGift.Products.Count >= 2);
        for (var index = 0; index < SaleGift.Products.Count; index++)
        {
            carousel.Show(index, animated: true);
            Game.Wait(0.2);
            var page = row.Children.Where(page => page.IsAlive).ElementAt(index);
            Assert.Equal((SaleGiftItem.Width * index) + (SaleGiftItem.Width * 0.5f), page.LocalPosition.X, 0.01);
            Assert.Equal(0, row.LocalPosition.X + page.LocalPosition.X, 0.01);
            Assert.All(row.Children.Where(other => other.IsAlive), other => Assert.Equal(other == page ? 1 : 0.8, other.Scale, 0.01));
        }
    }

    /// <summary>
    /// A drag carries the row with the pointer and sizes each pack by its distance from the middle, from 1 there to 0.8 a
    /// pack away; letting go left of the start turns to the next pack, right of it to the previous one, at the ends to the
    /// same one, and where it began back to the pack it left.
    /// </summary>
    [Theory]
    [InlineData(1, -120f, 2)]
    [InlineData(1, 90f, 0)]
    [InlineData(1, 0f, 1)]
    [InlineData(0, 150f, 0)]
    [InlineData(-1, -150f, -1)]
    public void A_drag_carries_the_carousel_and_turns_it_by_the_side_it_ends_on(int from, float dx, int to)
    {
        ComeBack(Day * 4);
        Open<SaleGiftForm>(UIFormId.SaleGiftForm);
        var carousel = Game.WaitFor("SaleGiftForm/Carousel").Get<Carousel>()!;
        var row = carousel.Node.Child("DragBg/Content");
        var last = SaleGift.Products.Count - 1;
        Assert.True(last >= 2, $"{last + 1} packs");
        (from, to) = (from < 0 ? last : from, to < 0 ? last : to);
        carousel.Show(from);
        Game.Step();
        var pages = row.Children.Where(page => page.IsAlive).ToList();
        var press = Game.PointOf(carousel.Node);
        var carried = dx == 0 ? 80 : dx;

        // The drag begins once the pointer has left the press by a few units; it counts from there.
        var begin = press + new Vector2(10 * Math.Sign(carried), 0);
        Game.Press(press);
        Game.Hover(begin);
        Game.Glide(begin + new Vector2(carried, 0));
        Assert.Equal(carried, carousel.Offset(from) + row.LocalPosition.X, 0.5);
        for (var k = 0; k < pages.Count; k++)
        {
            var away = (row.LocalPosition.X + carousel.Offset(k)) / SaleGiftItem.Width;
            Assert.Equal(0.8 + (0.2 * Math.Clamp(1 - Math.Abs(away), 0, 1)), pages[k].Scale, 0.01);
        }

        if (dx == 0)
        {
            Game.Glide(begin);
        }

        Game.Lift();
        Game.Wait(0.2);

        Assert.Equal(to, carousel.CurrentIndex);
        Assert.Equal(-carousel.Offset(to), row.LocalPosition.X, 0.01);
    }

    [Fact]
    public void A_double_click_uses_one_taking_and_the_limit_retires_the_button()
    {
        ComeBack(Day * 4);
        Open<SaleGiftForm>(UIFormId.SaleGiftForm);
        var pack = SaleGift.Products[0];
        Game.Drag(new Vector2(600, 300), new Vector2(700, 300));
        Game.Wait(0.5);
        Assert.False(Game.IsShown("LeftBtn"));

        Assert.True(SaleGift.Take(OfferRecord.Of(pack)));
        Assert.False(SaleGift.Take(OfferRecord.Of(pack)));
        Game.WaitForForm<BuySuccessFrom>();
        Game.Escape();
        Game.Wait(1);
        Assert.Equal("1 of 2 left", Game.TextOf($"GiftItem{pack.Id}/BuyCount"));

        Game.Tap($"GiftItem{pack.Id}/Take");
        Assert.True(Game.IsShown($"GiftItem{pack.Id}/Taken"));
    }

    [Fact]
    public void The_tier_rises_after_two_top_packs_and_falls_after_five_idle_days()
    {
        ComeBack(Day * 4);
        List<int> tiers = [];
        foreach (var takesTopPack in new[] { true, true, false, false, false, false, false, false })
        {
            tiers.Add(SaleGift.Level);
            if (takesTopPack)
            {
                SaleGift.Take(OfferRecord.Of(SaleGift.Products[^1]));
                Game.WaitForForm<BuySuccessFrom>();
            }

            Game.DismissPopUps();
            Game.Sleep(Day * 3);
            Game.Wait(GameDriver.ActivitySettleSeconds);
        }

        Assert.Equal([2, 2, 3, 2, 2, 1, 1, 1], tiers);
    }

    [Fact]
    public void The_surprise_gift_waits_for_a_start_grows_when_passed_up_and_keeps_its_distance_from_a_taking()
    {
        ComeBack(TimeSpan.FromHours(73));
        Game.Sleep(Day * 2);
        Game.Wait(2);
        Assert.False(Surprise.IsRunning());

        ComeBack(TimeSpan.Zero);
        Assert.Equal((true, SurpriseGiftActivity.FirstPack), (Game.IsShown("SurpriseGiftBtn"), Surprise.Level));

        ComeBack(Day * 3);
        ComeBack(TimeSpan.Zero);
        Assert.Equal((true, SurpriseGiftActivity.LaterPack), (Surprise.IsRunning(), Surprise.Level));

        ComeBack(Day * 5);
        GameActivityManager.Instance.ReportOfferTaken("a pack from the shop");
        ComeBack(TimeSpan.Zero);
        Assert.False(Surprise.IsRunning());

        ComeBack(Day * 2);
        Assert.Equal((true, SurpriseGiftActivity.FirstPack), (Surprise.IsRunning(), Surprise.Level));
    }

    /// <summary>
    /// Each next appearance is counted from the start of the last: by row 102 after pack 10001 passed up, 103 after 10002, and 104
    /// after a taking, which also holds the next one back to 104 days after the taking and brings pack 10001 again.
    /// </summary>
    [Fact]
    public void The_surprise_gift_schedules_each_next_appearance_by_its_row()
    {
        // A new player's gift is set up once the newcomer sale is over.
        ComeBack(TimeSpan.FromHours(73));
        Assert.NotEqual(DateTime.MinValue, Surprise.UserActivityData.StartTimeUTC);
        foreach (var (row, days) in new[] { (101, "3"), (102, "4"), (103, "6"), (104, "5") })
        {
            Tables.SurpriseGift.Replace(Tables.SurpriseGift[row] with { Data = days });
        }

        DateTime Due() => Surprise.UserActivityData.StartTimeUTC;
        void RunAt(DateTime time)
        {
            Game.Sleep(time - Utils.GetTimeNowDT());
            GameActivityManager.Instance.InitLoacalData();
            Game.Wait(GameDriver.ActivitySettleSeconds);
            Game.DismissPopUps();
        }

        if (Surprise.IsRunning())
        {
            Game.Sleep(TimeSpan.FromHours(25));
            Game.Wait(2);
        }

        RunAt(Due() + TimeSpan.FromHours(1));
        Assert.Equal((true, SurpriseGiftActivity.FirstPack), (Surprise.IsRunning(), Surprise.Level));
        var first = Due();
        Game.Sleep(TimeSpan.FromHours(25));
        Game.Wait(2);
        Assert.Equal((ActivityStatus.NoStart, first + (Day * 4)), (Surprise.Status, Due()));

        RunAt(Due() + TimeSpan.FromHours(1));
        Assert.Equal((true, SurpriseGiftActivity.LaterPack), (Surprise.IsRunning(), Surprise.Level));
        var second = Due();
        Game.Sleep(TimeSpan.FromHours(25));
        Game.Wait(2);
        Assert.Equal(second + (Day * 6), Due());

        RunAt(Due() + TimeSpan.FromHours(1));
        var third = Due();
        Game.Sleep(TimeSpan.FromMinutes(10));
        Assert.True(Surprise.Take(Surprise.Product!));
        var taking = Utils.SecondToDateTime(User.lastBuy);
        Game.WaitForForm<BuySuccessFrom>();
        Assert.Equal((ActivityStatus.NoStart, third + (Day * 5)), (Surprise.Status, Due()));

        RunAt(Due() + TimeSpan.FromMinutes(5));
        Assert.False(Surprise.IsRunning());
        RunAt(taking + (Day * 5) + TimeSpan.FromMinutes(5));
        Assert.Equal((true, SurpriseGiftActivity.FirstPack), (Surprise.IsRunning(), Surprise.Level));
        Assert.Equal(taking + (Day * 5), Surprise.UserActivityData.PeriodStartUTC);
    }

    /// <summary>
    /// An appearance whose whole window passed while the game was not running is skipped as one passed up: the first, which
    /// showed no pack, is followed by row 103's days from its due time; one of pack 10001 by row 102's.
    /// </summary>
    [Fact]
    public void A_surprise_gift_missed_while_away_is_skipped_and_counted_as_passed_up()
    {
        ComeBack(TimeSpan.FromHours(73));
        if (Surprise.IsRunning())
        {
            Game.Sleep(TimeSpan.FromHours(25));
            Game.Wait(2);
        }

        DateTime Due() => Surprise.UserActivityData.StartTimeUTC;
        void AssertSkippedBy(SurpriseGiftPause row)
        {
            var (due, level) = (Due(), Surprise.Level);
            ComeBack(due + TimeSpan.FromHours(Surprise.Config.Duration + 1) - Utils.GetTimeNowDT());
            var (least, most) = CellText.Range(Tables.SurpriseGift[(int)row].Data);
            Assert.False(Surprise.IsRunning());
            Assert.Equal((ActivityStatus.NoStart, level), (Surprise.Status, Surprise.Level));
            Assert.Equal(0, (Due() - due).Ticks % Day.Ticks);
            Assert.InRange((Due() - due).Days, Math.Min(least, most), Math.Max(least, most));
        }

        Assert.Equal(0, Surprise.Level);
        AssertSkippedBy(SurpriseGiftPause.AfterLaterPackPassed);

        // The next may have fallen due during that run already; it opens at the next start.
        ComeBack(TimeSpan.FromTicks(Math.Max((Due() + TimeSpan.FromHours(1) - Utils.GetTimeNowDT()).Ticks, 0)));
        Assert.Equal((true, SurpriseGiftActivity.FirstPack), (Surprise.IsRunning(), Surprise.Level));
        Game.Sleep(TimeSpan.FromHours(25));
        Game.Wait(2);
        AssertSkippedBy(SurpriseGiftPause.AfterFirstPackPassed);
    }

    /// <summary>A pack keeps its price in whole hundredths, the rest cut off.</summary>
    [Theory]
    [InlineData(1.99f, 199)]
    [InlineData(0.5f, 50)]
    [InlineData(4.999f, 499)]
    [InlineData(0, 0)]
    public void A_pack_holds_its_price_in_whole_hundredths(float price, int hundredths) =>
        Assert.Equal(hundredths, OfferRecord.Of(Tables.FreshmanProducts.Last() with { Price = price }).Price);

    /// <summary>The surprise gift's button tells analytics who pressed it, how far the island is open and what they hold.</summary>
    [Fact]
    public void The_surprise_gift_button_reports_the_player_and_what_they_hold()
    {
        ComeBack(TimeSpan.FromHours(73));
        Game.Sleep(Day * 2);
        Game.Wait(2);
        ComeBack(TimeSpan.Zero);
        Game.DismissPopUps();
        (User.diamond, User.energy, User.unlockedArea) = (17, 23, 4);
        var since = Tracked.Lines(Game).Count;

        Game.Tap("SurpriseGiftBtn");
        Game.Step(2);

        var uid = System.Text.Json.JsonSerializer.Serialize(User.uid);
        Assert.Equal(
            [$$"""surprise_gift_click {"uid":{{uid}},"unlocked_area":4,"diamond":17,"energy":23}"""],
            Tracked.Lines(Game).Skip(since).Where(line => line.StartsWith("surprise", StringComparison.Ordinal)));
        Assert.True(IsQueued(UIFormStateType.SurpriseGiftUIFormState) || Game.IsOpen<SurpriseGiftForm>());
    }
}
