namespace Brindlemark.Tests;

public sealed class DailyBonusTests : ActivityTest
{
    private DailyBonusActivity Bonus => Game.Activity<DailyBonusActivity>();

    [Fact]
    public void The_first_day_has_no_bonus_and_later_the_button_never_signs_in_twice()
    {
        Assert.False(Bonus.IsRunning());

        // A run begun on the record's first day keeps the bonus off past midnight; the next start brings it.
        Game.Sleep(Day);
        Game.Wait(3);
        Assert.False(Bonus.IsRunning() || Game.IsOpen<DailyBonusForm>() || IsQueued(UIFormStateType.DailyBonusUIFormState));
        NextDay();
        Game.Tap("determineBtn");
        Game.Tap("DailyBonusForm/CloseButton");
        Game.WaitUntil(() => !Game.IsOpen<DailyBonusForm>());
        Game.DismissPopUps();

        Game.Tap("dailyBonusBtn");
        Game.WaitForForm<DailyBonusForm>();
        Game.Tap("DailyBonusForm/closeBtn");
        Game.Wait(1);

        Assert.Equal((1, Days(1)), (Bonus.Day, Paid));
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("quit")]
    [InlineData("sign in, escape")]
    [InlineData("sign in, quit")]
    public void The_seventh_day_pays_its_gift_and_the_prize_once_however_the_form_ends(string ending)
    {
        NextDay();
        Game.DismissPopUps();
        Bonus.UserActivityData.customData![ActivityKey.Day] = "6";
        NextDay();
        if (ending.StartsWith("sign in", StringComparison.Ordinal))
        {
            Game.Tap("determineBtn");
        }

        if (ending.EndsWith("escape", StringComparison.Ordinal))
        {
            Game.Escape();
            Game.Wait(3);
        }

        ComeBack(TimeSpan.Zero);
        Assert.Equal(ending == "quit", Game.IsOpen<DailyBonusForm>());
        Game.DismissPopUps();
        Bonus.RefreshRewards();

        Assert.Equal(Days(1, 7) + Takings.Of(Tables.DailyBonusExtraRewards[1].Reward), Paid);
        Assert.Equal((1, 0), (Bonus.Level, Bonus.Day));
    }

    [Fact]
    public void Midnight_with_the_form_open_credits_yesterday_and_offers_the_new_day()
    {
        NextDay();
        Game.Sleep(TimeSpan.FromHours(14));
        Game.Wait(3);
        Assert.Equal(Days(1), Paid);

        Game.Tap("determineBtn");
        Assert.Equal(Days(1, 2), Paid);
    }

    [Fact]
    public void A_sign_in_just_after_midnight_is_not_taken_for_a_missed_yesterday()
    {
        NextDay();
        Open<DailyBonusForm>(UIFormId.DailyBonusForm);

        // Closing the pop-up has signed today in; the timer's notice of the new day arrives only now.
        Earn(new DailyBonusNewDayEventArgs());
        Game.Wait(2);
        Game.DismissPopUps();

        Assert.Equal(Days(1), Paid);
    }

    [Fact]
    public void A_clock_set_back_a_day_and_forward_again_pays_no_day_twice()
    {
        foreach (var _ in Enumerable.Range(0, 2))
        {
            NextDay();
            Game.Tap("determineBtn");
            Game.DismissPopUps();
        }

        foreach (var shift in new[] { -Day, Day })
        {
            Game.ShiftClock(shift);
            ComeBack(TimeSpan.Zero);
            Assert.False(Game.IsOpen<DailyBonusForm>() || IsQueued(UIFormStateType.DailyBonusUIFormState));
        }

        NextDay();
        Game.Tap("determineBtn");
        Assert.Equal((3, Days(1, 2, 3)), (Bonus.Day, Paid));
    }

    // The level, the next day and how many local days ago the last sign-in counted (-1 for none); then the same after a refresh.
    // A completed week moves to the next level, and the fourth to the first; two days without a sign-in start the week again.
    [Theory]
    [InlineData(1, 7, 0, 2, 0, 0)]
    [InlineData(3, 7, 0, 0, 0, 0)]
    [InlineData(5, 7, 1, 0, 0, 1)]
    [InlineData(2, 3, 1, 2, 3, 1)]
    [InlineData(2, 3, 2, 2, 0, -1)]
    [InlineData(0, 4, -1, 0, 0, -1)]
    public void A_refresh_moves_on_after_a_week_and_starts_the_week_again_after_a_missed_day(
        int level, int day, int signedDaysAgo, int levelAfter, int dayAfter, int signedDaysAgoAfter)
    {
        long DaysAgo(int days) => days < 0 ? 0 : Utils.GetCurrentDayZeroTime() - (days * Utils.SecondsPerDay);

        Bonus.Level = level;
        Bonus.UserActivityData.customData ??= [];
        Bonus.UserActivityData.customData[ActivityKey.Day] = day.ToText();
        Bonus.UserActivityData.customData[ActivityKey.LastSignInTimeZero] = FormattableString.Invariant($"{DaysAgo(signedDaysAgo)}");
        Bonus.RefreshRewards();

        Assert.Equal((levelAfter, dayAfter), (Bonus.Level, Bonus.Day));
        Assert.Equal(FormattableString.Invariant($"{DaysAgo(signedDaysAgoAfter)}"), Bonus.UserActivityData.customData[ActivityKey.LastSignInTimeZero]);
        Assert.Equal(signedDaysAgoAfter == 0, Bonus.CheckTodaySignIn());
        Assert.Equal(Tables.DailyBonusRewards[(levelAfter * 7) + 1].Reward, string.Join(';', Bonus.RewardsOf(0).Select(reward => reward.ToString())));
    }

    /// <summary>
    /// The day's stamp takes 0.5 s and the bar 0.4 s to its new share of 28, while the next day unwraps with sparkles from
    /// 0.15 s to 1 s into its turn; a seventh day adds the week's prize, 1 s and then 0.5 s, and the form closes 1 s after the
    /// last of it.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4, 1.9)]
    [InlineData(2, 6, 21, 3.4)]
    public void Signing_in_stamps_the_day_fills_the_bar_and_closes_a_second_later(int level, int day, int filled, double seconds)
    {
        NextDay();
        Game.DismissPopUps();
        (Bonus.Level, Bonus.UserActivityData.customData![ActivityKey.Day]) = (level, day.ToText());
        NextDay();
        var form = Game.WaitForForm<DailyBonusForm>();
        var bar = Game.Find("DailyBonusForm/totalSlider")!.Require<FillBar>();
        Assert.Equal((day + (level * 7)) / 28f, bar.Value, 0.001f);

        var next = Game.Find($"DailyBonusForm/Day{(day + 2).ToText()}");
        var sparkling = new List<int>();
        Game.Tap("determineBtn");
        var frames = 0;
        for (; !form.IsClosing && frames < 600; frames++)
        {
            if (next?.Find("Sparkles") is not null)
            {
                sparkling.Add(frames);
            }

            Game.Step();
        }

        Assert.InRange(frames / 60.0, seconds - 0.05, seconds + 0.1);
        if (next is not null)
        {
            Assert.InRange(sparkling[0] / 60.0, 0.5 + 0.15 - 0.05, 0.5 + 0.15 + 0.05);
            Assert.InRange(sparkling[^1] / 60.0, 0.5 + 1 - 0.05, 0.5 + 1 + 0.05);
        }

        Assert.Equal(filled / 28f, bar.Value, 0.001f);
    }

    /// <summary>
    /// Only the day to sign in has the gold slot, and its rays only until it is signed; past days carry a check, later days a
    /// lock and a wrapped gift, except the seventh, whose gift is always on show.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void Only_the_day_to_sign_in_is_marked_and_only_the_seventh_shows_its_gift_ahead(int today)
    {
        NextDay();
        Game.DismissPopUps();
        Bonus.UserActivityData.customData![ActivityKey.Day] = today.ToText();
        NextDay();

        string Cells(Func<int, string> mark) => string.Concat(Enumerable.Range(1, 7).Select(cell => mark(cell - 1)));
        string Shown(string part) => Cells(cell => Game.IsShown($"DailyBonusForm/Day{(cell + 1).ToText()}/{part}") ? "x" : ".");
        string Expected(Func<int, bool> shown) => Cells(cell => shown(cell) ? "x" : ".");

        Assert.Equal(Expected(cell => cell == today), Shown("Today"));
        Assert.Equal(Expected(cell => cell == today), Shown("Rays"));
        Assert.Equal(Expected(cell => cell <= today || cell == 6), Shown("Rewards"));
        Assert.Equal(Expected(cell => cell > today), Shown("Lock"));
        Assert.Equal(Expected(cell => cell < today), Shown("Check"));

        Game.Tap("determineBtn");
        Game.Wait(0.6);
        Assert.Equal(Expected(_ => false), Shown("Rays"));
    }

    /// <summary>A week's prize is told of in a tip whose box stands 1.2 world units, 72 form units each, over the middle of the prize, for 3 s.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_prize_is_told_of_over_its_ring_for_three_seconds(int week)
    {
        NextDay();
        var ring = Game.Find($"DailyBonusForm/Week{week.ToText()}")!;
        Game.Tap(ring);
        var box = Game.WaitFor("DailyBonusForm/Tip/Box");
        Game.Wait(0.5);
        Assert.Equal(1.2f * 72, (Screen.BoundsOf(box).Center.Y - Screen.BoundsOf(ring).Center.Y) / Screen.Scale, 0.5f);
        Game.Wait(2.4);
        Assert.True(Game.IsShown("DailyBonusForm/Tip/Box"));
        Game.Wait(0.2);
        Assert.False(Game.IsShown("DailyBonusForm/Tip/Box"));
    }

    private static Takings Days(params int[] days) => Takings.Of(days.Select(day => Tables.DailyBonusRewards[day].Reward));

    private void NextDay()
    {
        // The newcomer sale's reminders would come first.
        User.isFreshManSaleOpenOneTip = User.isFreshManSaleOpenTwoTip = true;
        Game.Away(Day);
        Game.WaitForForm<DailyBonusForm>();
    }
}
