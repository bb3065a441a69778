namespace Brindlemark.Tests;

public sealed class DailyBonusTests : ActivityTest
{
    private DailyBonusActivity Bonus => Game.Activity<DailyBonusActivity>();

    [Fact]
    public void The_first_day_has_no_bonus_and_later_the_button_never_signs_in_twice()
    {
        Assert.False(Bonus.IsRunning());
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
    /// The sign-in stamps its day for half a second, then moves the bar in 0.4 s; a seventh day's prize takes a second and a
    /// half more. The form shows where the weeks stand then, and closes a second later.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4, 0.9)]
    [InlineData(2, 6, 21, 2.4)]
    public void The_sign_in_moves_the_bar_a_day_and_the_form_closes_a_second_after_its_stamps(int level, int day, int barAfter, double sequence)
    {
        NextDay();
        Game.DismissPopUps();
        (Bonus.Level, Bonus.UserActivityData.customData![ActivityKey.Day]) = (level, day.ToText());
        NextDay();
        var bar = Game.WaitFor("DailyBonusForm/totalSlider").Get<FillBar>()!;
        Assert.Equal(((level * 7) + day) / 28f, bar.Value, 0.001);

        Game.Tap("determineBtn");
        Game.Wait(0.5);
        Assert.Equal(((level * 7) + day) / 28f, bar.Value, 0.01);
        Game.Wait(sequence - 0.4);
        Assert.Equal(barAfter / 28f, bar.Value, 0.001);
        Assert.Equal((barAfter / 7, barAfter % 7), (Bonus.Level, Bonus.Day));
        Assert.True(Game.IsShown("DailyBonusForm/closeBtn"));

        Game.Wait(0.9);
        Assert.True(Game.IsOpen<DailyBonusForm>());
        Game.Wait(0.3);
        Assert.False(Game.IsOpen<DailyBonusForm>());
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
