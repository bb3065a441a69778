namespace Brindlemark.Tests;

/// <summary>What a build of the activities makes of the table's rows and the saved records.</summary>
public sealed class ActivityBuildTests : ActivityTest
{
    private static GameActivityManager Activities => GameActivityManager.Instance;

    [Fact]
    public void A_disabled_row_makes_no_activity_and_leaves_its_record_as_it_was()
    {
        var records = Activities.GetActivitySaveData().activitySaveInfo;
        var saved = records[nameof(ActivityType.MergePass)];
        var (status, start, level) = (saved.Status, saved.StartTimeUTC, saved.Level);
        Disable(ActivityType.MergePass);

        Activities.InitLoacalData();
        Game.Wait(GameDriver.ActivitySettleSeconds);

        Assert.Null(Activities.GetActivityIns(ActivityType.MergePass));
        Assert.False(Activities.IsActivityStarted(ActivityType.MergePass));
        Assert.Same(saved, records[nameof(ActivityType.MergePass)]);
        Assert.Equal((status, start, level), (saved.Status, saved.StartTimeUTC, saved.Level));
    }

    // A row that names no activity is logged with its name and passed over; the rows after it are built all the same.
    [Fact]
    public void A_row_that_names_no_activity_is_logged_and_skipped()
    {
        var row = Tables.GameActivity.First(row => row.Name == nameof(ActivityType.MergePass));
        Tables.GameActivity.Replace(row with { Name = "Tournament" });
        Game.ExpectError("Can't find activity TournamentActivity");

        Activities.InitLoacalData();
        Game.Wait(GameDriver.ActivitySettleSeconds);

        Assert.Contains("Activity : Can't find activity TournamentActivity", Game.ExpectedErrors);
        Assert.Null(Activities.GetActivityIns(ActivityType.MergePass));
        Assert.NotNull(Activities.GetActivityIns(ActivityType.EnergyPass));
    }

    [Fact]
    public void A_saved_start_outlasts_a_new_start_in_the_table_and_only_new_records_raise_the_version()
    {
        var data = Activities.GetActivitySaveData();
        var start = data.activitySaveInfo[nameof(ActivityType.EnergyPass)].StartTimeUTC;
        var row = Tables.GameActivity.First(row => row.Name == nameof(ActivityType.EnergyPass));
        Tables.GameActivity.Replace(row with { StartTime = "2030/1/3/0" });
        var version = data.version;

        Activities.InitLoacalData();
        Assert.Equal(start, Game.Activity<EnergyPassActivity>().StartTime);
        Assert.Equal(version, data.version);

        // Records made anew raise the version once; the sign-in's, which starts at the first login and not on a player's first
        // day, has no start yet. A disabled row gets none.
        data.activitySaveInfo.Remove(nameof(ActivityType.SurpriseGift));
        data.activitySaveInfo.Remove(nameof(ActivityType.DailyBonus));
        version = data.version;
        Disable(ActivityType.SurpriseGift);
        Activities.InitLoacalData();
        Assert.Equal(version + 1, data.version);
        Assert.Equal(
            (ActivityStatus.NoStart, DateTime.MinValue),
            (data.activitySaveInfo[nameof(ActivityType.DailyBonus)].Status, data.activitySaveInfo[nameof(ActivityType.DailyBonus)].StartTimeUTC));
        Assert.DoesNotContain(nameof(ActivityType.SurpriseGift), data.activitySaveInfo.Keys);
    }

    private static void Disable(ActivityType type)
    {
        var row = Tables.GameActivity.First(row => row.Name == type.ToString());
        Tables.GameActivity.Replace(row with { Enable = false });
    }
}
