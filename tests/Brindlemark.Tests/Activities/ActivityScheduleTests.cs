/*
 * Checks when the merge pass starts and ends, that its level survives a reload, and how a
 * remaining time is worded. The wording theory calls the formatter directly; the other tests each
 * start a GameDriver of their own, disposed when the test ends. The game is reached through
 * statics such as GameEntry.User and Utils, which are used only once a driver has started.
 */
using System.Globalization;

namespace Brindlemark.Tests;

public sealed class ActivityScheduleTests
{
    [Theory]
    [InlineData(2012, -8)]
    [InlineData(2077, 13)]
    public void A_pass_starts_with_its_level_in_any_year_and_ends_on_a_local_Monday(int year, int zoneHours)
    {
        // Local midnight is 08:00 UTC in the first zone and 11:00 UTC in the second, so an end
        // reckoned at UTC midnight would fail below.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Island", TimeSpan.FromHours(zoneHours), null, null);
        using var game = GameDriver.Start(new DriverOptions { StartTime = new(year, 3, 9, 10, 0, 0, TimeSpan.Zero), Zone = zone });
        game.Wait(GameDriver.ActivitySettleSeconds);
        // Nothing may run yet, or the raised level would not be shown to start the pass.
        Assert.DoesNotContain(Enum.GetValues<ActivityType>(), GameActivityManager.Instance.IsActivityStarted);

        var pass = game.Activity<MergePassActivity>();
        GameEntry.User.level = pass.Config.Level;
        game.WaitFor("MergePassBtn");

        var end = Utils.ToLocalTime(pass.UserActivityData.FinishTimeUTC);
        Assert.Equal((DayOfWeek.Monday, TimeSpan.Zero), (end.DayOfWeek, end.TimeOfDay));
        Assert.Equal((end - Utils.GetLocalTimeNowDT()).TotalSeconds, pass.GetRemainingTime().TotalSeconds, 0.01);
    }

    [Fact]
    public void A_reload_keeps_what_has_not_been_saved_yet()
    {
        using var game = GameDriver.Start();
        game.UnlockActivities();
        game.DismissPopUps();
        game.Activity<MergePassActivity>().Level = 3;

        SceneLoadManager.Jump2Loading();
        // Without this wait, the next one could be met by the game as it stood before the jump.
        game.WaitUntil(() => !game.IsLoaded);
        game.WaitUntilLoaded();

        Assert.Equal(3, game.Activity<MergePassActivity>().Level);
    }

    /// <summary>
    /// 90,061 seconds are a day, an hour, a minute and a second: from one day up, the rest is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(90_061, SystemLanguage.English, "1 Day")]
    [InlineData(90_061, SystemLanguage.Arabic, "1 Days")]
    [InlineData(200_000, SystemLanguage.English, "2 Days")]
    [InlineData(3_725, SystemLanguage.English, "01:02:05")]
    [InlineData(-5, SystemLanguage.English, "00:00:00")]
    public void A_time_is_told_in_days_or_on_the_clock(long seconds, SystemLanguage language, string text) =>
        Assert.Equal(text, GameActivityBase.GetStandardTimeTxt(seconds, language));

    /// <summary>The pass's week is nearly over: its time left is told in whole seconds, whatever second of the run it is.</summary>
    [Theory]
    [InlineData(3_725, "01:02:05")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(86_400, "1 Day")]
    [InlineData(59, "00:00:59")]
    [InlineData(7, "00:00:07")]
    [InlineData(1, "00:00:01")]
    public void The_time_left_is_told_in_whole_seconds(int secondsLeft, string text)
    {
        using var game = GameDriver.Start();
        game.UnlockActivities();
        game.DismissPopUps();
        var pass = game.Activity<MergePassActivity>();
        game.WaitUntil(pass.IsRunning);

        var end = Utils.ToLocalTime(Utils.GetTimeNowDT() + pass.GetRemainingTime());
        // The text carries no fraction of a second, so the exact comparison below also needs the
        // end to fall on a whole second.
        TimerHelper.Instance.GmSetTimeNow((end - TimeSpan.FromSeconds(secondsLeft)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));

        Assert.Equal((TimeSpan.FromSeconds(secondsLeft), text), (pass.GetRemainingTime(), pass.GetRemainingTimeOfStardardFormat()));
    }
}
