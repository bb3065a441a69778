namespace Brindlemark.Tests;

/// <summary>The id of the current video speed-up: the local day of the year times 100, plus the speed-ups watched today.</summary>
public sealed class SpeedUpIdTests
{
    // Local start of play (the zone is two hours ahead of UTC), speed-ups watched, and the id.
    [Theory]
    [InlineData("2026-02-02T09:00:00", 2, 3302)]
    [InlineData("2026-01-01T00:30:00", 0, 100)]
    [InlineData("2028-12-31T23:00:00", 4, 36604)]
    [InlineData("2027-02-02T09:00:00", 2, 3302)]
    public void TheIdFollowsTheLocalDayAndTheCount(string local, int watched, int id)
    {
        using var game = Start(local);
        GameEntry.User.todaySpeedUpTimes = watched;

        Assert.Equal(id, AdSpeedUpMgr.Instance.GetCurrentSpeedUpId());
    }

    [Fact]
    public void AStartOnALaterDayBeginsTheCountAgainAndAimsAtTheComingMidnight()
    {
        using var game = Start("2026-02-02T09:00:00");
        GameEntry.User.todaySpeedUpTimes = Tables.Config[ConfigId.VideoSpeedUpsPerDay].DataInt;
        game.Wait(1.1);
        Assert.False(AdSpeedUpMgr.Instance.IsCanAdSpeedUp);

        game.Away(TimeSpan.FromDays(2));

        var midnight = (Utils.GetLocalTimeNow() / Utils.SecondsPerDay * Utils.SecondsPerDay) + Utils.SecondsPerDay;
        Assert.Equal((0, midnight, true), (GameEntry.User.todaySpeedUpTimes, GameEntry.User.adSpeedUpRefreshTime, AdSpeedUpMgr.Instance.IsCanAdSpeedUp));
        Assert.Equal(3500, AdSpeedUpMgr.Instance.GetCurrentSpeedUpId());
    }

    private static GameDriver Start(string local)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Island", TimeSpan.FromHours(2), null, null);
        var start = new DateTimeOffset(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(2));
        return GameDriver.Start(new DriverOptions { Zone = zone, StartTime = start.ToUniversalTime() });
    }
}
