using Brindlemark.Services;

namespace Brindlemark.Tests;

/// <summary>The way of a report from the game to the three analytics services.</summary>
public sealed class AnalyticsHubTests
{
    // Reports of one frame reach the services in the next one, in the order they were made; none made while the developer panel
    // is open goes out, neither then nor after it closes.
    [Fact]
    public void Reports_go_out_at_the_next_update_in_their_order_and_none_while_the_panel_is_open()
    {
        using var game = GameDriver.Start();
        game.Wait(1);
        var log = Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName);
        var before = File.ReadAllLines(log).Length;

        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.spend_coin, ("event_type", "first"), ("count", 1));
        DataAnalyticsManager.ReportMilestone("probe", 7);
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.spend_coin, ("event_type", "second"), ("count", 2));
        Assert.Equal(before, File.ReadAllLines(log).Length);
        game.Step();
        var sent = File.ReadAllLines(log)[before..].Select(line => line[(line.IndexOf(' ', 20) + 1)..]).ToList();
        Assert.Equal(
            [
                """track spend_coin {"event_type":"first","count":1}""", "app gp_probe_7", "attribution af_probe_7",
                """track spend_coin {"event_type":"second","count":2}""",
            ],
            sent);

        GMConfigManager.Instance.IsGmOpen = true;
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.spend_coin, ("event_type", "hidden"), ("count", 3));
        DataAnalyticsManager.ReportMilestone("hidden", 8);
        game.Step(2);
        GMConfigManager.Instance.IsGmOpen = false;
        game.Step(2);

        Assert.DoesNotContain(File.ReadAllLines(log), line => line.Contains("hidden", StringComparison.Ordinal));
    }

    // Before the services start at the end of the save check, nothing gets through: not the pool's reports, also not later, and
    // not an exception report, which goes past the pool.
    [Fact]
    public void Reports_before_the_services_start_are_lost()
    {
        using var game = new GameDriver().Launch();
        game.WaitUntil(() => GameEntry.Procedure.CurrentProcedure is ProcedureLoadMainSceneData, 30);
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.spend_coin, ("event_type", "early"), ("count", 1));
        DataAnalyticsManager.ReportMilestone("early", 1);
        DataAnalyticsManager.ReportException(("early", 1));
        game.WaitUntilLoaded();
        DataAnalyticsManager.ReportException(("late", 1));
        game.Wait(1);

        var lines = File.ReadAllLines(Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName));
        Assert.DoesNotContain(lines, line => line.Contains("early", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("""report_exception {"late":1}""", StringComparison.Ordinal));
    }

    // The services start in their order: the tracking service, the player's login, the attribution service under the tracking
    // service's id, the installation's four properties at once; the record's own properties follow with the next update.
    [Fact]
    public void The_services_start_in_their_order_and_the_record_sends_its_properties_after()
    {
        using var game = GameDriver.Start();
        game.Wait(1);

        var lines = File.ReadAllLines(Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName))
            .Select(line => line[(line.IndexOf(' ', 20) + 1)..]).ToList();
        var first = lines.FindIndex(line => line.StartsWith("track start", StringComparison.Ordinal));
        var id = GameEntry.Services.Tracking.DistinctId;
        Assert.Equal(["track start", $"user login \"{GameEntry.User.uid}\"", $"attribution start \"{id}\""], lines[first..(first + 3)]);
        Assert.StartsWith($$"""user properties {"device_id":"{{id}}","channel":"{{GlobalVariables.Channel}}","os":""", lines[first + 3]);
        Assert.Contains("\"device_type\":", lines[first + 3]);
        Assert.StartsWith("""user properties {"language":""", lines[first + 4]);
    }
}
