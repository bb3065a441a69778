using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The activity state machine on an activity of its own, which no manager ticks: each second is one call.</summary>
public sealed class ActivityLifeCycleTests : ActivityTest
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    [Fact]
    public void ARepeatingRunWhoseStartIsThisVerySecondIsStoppedNotStarted()
    {
        var record = new ActivityData { type = ActivityType.SaleGift, startTimeUTC = Utils.GetTimeNowDT() };
        var probe = Probe.Of(Row(repeat: true, duration: 2, repeatDuration: 3, interval: 1), record);
        Assert.Equal(ActivityStatus.Ended, probe.Status);
    }

    [Fact]
    public void AOneShotRunFromTheFirstLoginStartsAtOnceAndIsSetToEndOneRepeatLater()
    {
        var record = new ActivityData { type = ActivityType.SaleGift };
        var probe = Probe.Of(Row(repeat: false, duration: 2, repeatDuration: 5, interval: 0), record);
        Assert.Equal(ActivityStatus.Started, probe.Status);
        Assert.Equal(Utils.GetTimeNowDT(), record.StartTimeUTC);
        Assert.Equal(TimeSpan.FromHours(5), record.FinishTimeUTC - record.StartTimeUTC);

        Game.Sleep(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(1));
        probe.UpdateActivity();
        Assert.Equal(ActivityStatus.Started, probe.Status);
        Game.Sleep(TimeSpan.FromSeconds(2));
        probe.UpdateActivity();
        Assert.Equal(ActivityStatus.Ended, probe.Status);
    }

    /// <summary>Two hours of four are played; the rest of the run and the gap wait, and the next period starts afresh.</summary>
    [Fact]
    public void ARepeatingRunStopsAfterItsDurationAndTheNextPeriodStartsItAgain()
    {
        var start = Utils.GetTimeNowDT() - (Hour / 2);
        var record = new ActivityData { type = ActivityType.SaleGift, startTimeUTC = start };
        var row = Row(repeat: true, duration: 2, repeatDuration: 3, interval: 1);
        var probe = Probe.Of(row, record);
        Assert.Equal((ActivityStatus.Started, start), (probe.Status, record.PeriodStartUTC));
        record.customData!["mark"] = "old";

        Game.Sleep(Hour * 1.6);
        probe.UpdateActivity();
        Assert.Equal(ActivityStatus.Ended, probe.Status);
        Game.Sleep(Hour * 2);
        probe.UpdateActivity();
        Assert.Equal(ActivityStatus.Ended, probe.Status);

        // A start of the game in the next period closes the old one, and the next second opens the new one.
        probe.OnDestroy();
        var next = Probe.Of(row, record);
        Assert.Equal((ActivityStatus.Finished, start), (next.Status, record.FinishedActivityUTC));
        next.UpdateActivity();
        Assert.Equal((ActivityStatus.Started, start + (Hour * 4)), (next.Status, record.PeriodStartUTC));
        Assert.DoesNotContain("mark", record.customData!.Keys);
        next.OnDestroy();
    }

    [Fact]
    public void ARunFinishedForItsPeriodSaysSoEachSecondAndWaitsForTheNextPeriod()
    {
        var start = Utils.GetTimeNowDT() - (Hour / 2);
        var record = new ActivityData { type = ActivityType.SaleGift, startTimeUTC = start };
        var probe = Probe.Of(Row(repeat: true, duration: 2, repeatDuration: 3, interval: 1), record);
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);
        probe.Finish();

        probe.UpdateActivity();
        Game.Sleep(TimeSpan.FromSeconds(1));
        probe.UpdateActivity();
        Assert.Equal(2, lines.Count(line => line == "SaleGiftActivity is finished for this period"));
        Game.Sleep(Hour * 3.4);
        probe.UpdateActivity();
        Assert.Equal((ActivityStatus.Finished, 3), (probe.Status, lines.Count(line => line.EndsWith("for this period", StringComparison.Ordinal))));

        Game.Sleep(Hour * 0.2);
        probe.UpdateActivity();
        Assert.Equal((ActivityStatus.Started, start + (Hour * 4)), (probe.Status, record.PeriodStartUTC));
        probe.OnDestroy();
    }

    /// <summary>
    /// Each second a one-shot run of two hours (five to its planned end) is judged by its state and the hours since its start: a
    /// start that did not reach the main scene is given up once the run is over, a stop that did not is taken back inside it.
    /// </summary>
    [Theory]
    [InlineData(ActivityStatus.NoStart, 1.5, ActivityStatus.Started)]
    [InlineData(ActivityStatus.NoStart, 2.5, ActivityStatus.NoStart)]
    [InlineData(ActivityStatus.ReadyToStart, 1.5, ActivityStatus.ReadyToStart)]
    [InlineData(ActivityStatus.ReadyToStart, 2.5, ActivityStatus.NoStart)]
    [InlineData(ActivityStatus.Started, 1.5, ActivityStatus.Started)]
    [InlineData(ActivityStatus.Started, 2.5, ActivityStatus.Ended)]
    [InlineData(ActivityStatus.ReadyToEnd, 1.5, ActivityStatus.Started)]
    [InlineData(ActivityStatus.ReadyToEnd, 2.5, ActivityStatus.ReadyToEnd)]
    [InlineData(ActivityStatus.Ended, 1.5, ActivityStatus.Ended)]
    public void Each_second_a_one_shot_run_follows_its_state_and_its_window(ActivityStatus before, double hours, ActivityStatus after)
    {
        var record = new ActivityData { type = ActivityType.SaleGift };
        var probe = Probe.Of(Row(repeat: false, duration: 2, repeatDuration: 5, interval: 0), record);
        Assert.Equal(ActivityStatus.Started, probe.Status);

        record.status = before;
        Game.Sleep(Hour * hours);
        probe.UpdateActivity();
        Assert.Equal(after, probe.Status);
        probe.OnDestroy();
    }

    /// <summary>
    /// The time left is the distance to the end of the run's duration: for a one-shot run from its start, for a repeating one
    /// within the repeat run that the clock stands in, and never negative.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, 1.5)]
    [InlineData(false, 2.5, 0.5)]
    [InlineData(true, 0.5, 1.5)]
    [InlineData(true, 2.5, 0.5)]
    [InlineData(true, 3.5, 1.5)]
    [InlineData(true, 4.5, 0.5)]
    public void The_time_left_is_measured_to_the_end_of_the_runs_duration(bool repeat, double hours, double left)
    {
        var record = new ActivityData { type = ActivityType.SaleGift, startTimeUTC = Utils.GetTimeNowDT() - (Hour / 2) };
        var probe = Probe.Of(Row(repeat, duration: 2, repeatDuration: 3, interval: 1), record);
        Assert.Equal(ActivityStatus.Started, probe.Status);

        Game.Sleep(Hour * (hours - 0.5));
        Assert.Equal(left, probe.GetRemainingTime().TotalHours, 0.0001);
        probe.OnDestroy();
    }

    /// <summary>
    /// A run that its row's conditions no longer allow goes back to waiting, even a started one: the player's level, the store,
    /// the app's version, more areas open than the row names, its guide finished. The row's task takes no part.
    /// </summary>
    [Theory]
    [InlineData("", ActivityStatus.Started)]
    [InlineData("level", ActivityStatus.NoStart)]
    [InlineData("store", ActivityStatus.NoStart)]
    [InlineData("version", ActivityStatus.NoStart)]
    [InlineData("areas", ActivityStatus.NoStart)]
    [InlineData("areas - 1", ActivityStatus.Started)]
    [InlineData("guide", ActivityStatus.NoStart)]
    [InlineData("task", ActivityStatus.Started)]
    public void A_run_that_its_conditions_no_longer_allow_goes_back_to_waiting(string unmet, ActivityStatus after)
    {
        var row = Row(repeat: false, duration: 2, repeatDuration: 5, interval: 0);
        row = unmet switch
        {
            "level" => row with { Level = User.level + 1 },
            "store" => row with { Platform = "NoSuchStore" },
            "version" => row with { Version = int.MaxValue },
            "areas" => row with { UnlockArea = User.unlockedArea },
            "areas - 1" => row with { UnlockArea = User.unlockedArea - 1 },
            "guide" => row with { GuideId = 99999 },
            "task" => row with { Task = 99999 },
            _ => row,
        };
        var start = Utils.GetTimeNowDT() - (Hour / 2);
        var record = new ActivityData { type = ActivityType.SaleGift, status = ActivityStatus.Started, startTimeUTC = start, periodStartUTC = start };
        var probe = Probe.Of(row, record);

        Assert.Equal(after, probe.Status);
        probe.OnDestroy();
    }

    /// <summary>A finish stamps the moment and the period it belongs to, whatever the state.</summary>
    [Fact]
    public void A_finish_stamps_the_moment_and_the_period()
    {
        var start = Utils.GetTimeNowDT() - (Hour / 2);
        var record = new ActivityData { type = ActivityType.SaleGift, startTimeUTC = start };
        var probe = Probe.Of(Row(repeat: true, duration: 2, repeatDuration: 3, interval: 1), record);
        Game.Sleep(Hour);
        probe.Finish();

        Assert.Equal((ActivityStatus.Finished, Utils.GetTimeNowDT(), start), (probe.Status, record.FinishTimeUTC, record.FinishedActivityUTC));
        probe.OnDestroy();
    }

    private static DRGameActivity Row(bool repeat, int duration, int repeatDuration, int interval) =>
        Tables.GameActivity.Rows.First(row => row.Name == nameof(ActivityType.SaleGift)) with
        {
            Enable = true,
            Level = 0,
            UnlockArea = -1,
            GuideId = 0,
            Platform = GameActivityBase.AllPlatforms,
            Version = 0,
            StartTime = ActivityTime.LoginTime,
            Repeat = repeat,
            Duration = duration,
            RepeatDuration = repeatDuration,
            Interval = interval,
        };

    private sealed class Probe : GameActivityBase
    {
        public static Probe Of(DRGameActivity row, ActivityData record)
        {
            var probe = new Probe();
            probe.Bind(row, record);
            probe.Init();
            return probe;
        }

        public override void CheckPopUI()
        {
        }

        protected override void ContinueActivity()
        {
        }

        public void Finish() => FinishActivity();

        protected override void ResetCustomData() => UserActivityData.customData = [];
    }
}
