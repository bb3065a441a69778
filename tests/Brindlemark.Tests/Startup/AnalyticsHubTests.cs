using Brindlemark.Services;

namespace Brindlemark.Tests;

/// <summary>The way of a report from the game to the three analytics services.</summary>
public sealed class AnalyticsHubTests
{
    /// <summary>The events that the game sends; every other member is a name that nothing sends.</summary>
    private static readonly string[] SentEvents =
    [
        "loading", "tutorial", "areaunlock", "composite_element", "merge_building", "merge_wonder", "merge_item", "merge_plant",
        "spend_energy", "spend_diamond", "spend_coin", "add_diamond", "add_energy", "show_video", "ad_floating_object",
        "ad_speed_up_bubble_click", "ad_speed_up_btn_click", "ad_extra_element_btn_click", "diamond_store_click", "energy_store_click",
        "energy_store_adv", "energy_store_lottery", "energy_store_lottery_number", "energy_store_exchange", "surprise_gift_click",
        "freshmansale_icon_click", "freshmansale_buy_click", "show_update_letter", "order_box", "build_castle",
        "wonder_building_explore", "wonder_max_lv", "factory_upgrade", "extra_buy_click", "extra_delete", "play_event",
        "report_exception",
    ];

    // The list has 102 members numbered from 0 without a gap, the last two fixed, and the events that the game sends among them.
    [Fact]
    public void The_event_list_numbers_102_names_from_0_with_the_sent_ones_among_them()
    {
        var values = Enum.GetValues<AnalyticsEvent>().Select(member => (int)member).Order().ToList();
        Assert.Equal(Enumerable.Range(0, 102), values);
        Assert.Equal((100, 101), ((int)AnalyticsEvent.none, (int)AnalyticsEvent.play_event));
        Assert.All(SentEvents, name => Assert.True(Enum.IsDefined(Enum.Parse<AnalyticsEvent>(name)), name));
    }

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

    // A record may hold several events: each goes out in the map's order, a tracking event with its properties and an
    // app-analytics event with its parameters.
    [Fact]
    public void Every_event_of_a_record_goes_out_in_its_order()
    {
        using var game = GameDriver.Start();
        game.Wait(1);
        var log = Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName);
        var before = File.ReadAllLines(log).Length;

        GameEntry.Event.Fire(null, new TrackingLogEventArgs(new Dictionary<AnalyticsEvent, IReadOnlyDictionary<string, object?>>
        {
            [AnalyticsEvent.spend_coin] = new Dictionary<string, object?> { ["count"] = 1 },
            [AnalyticsEvent.add_diamond] = new Dictionary<string, object?> { ["count"] = 2 },
        }));
        GameEntry.Event.Fire(null, new AppAnalyticsLogEventArgs(new Dictionary<string, IReadOnlyList<KeyValuePair<string, object?>>>
        {
            ["gp_first"] = [],
            ["gp_second"] = [new("step", 3)],
        }));
        GameEntry.Event.Fire(null, new AttributionLogEventArgs("af_third"));
        game.Step();

        var sent = File.ReadAllLines(log)[before..].Select(line => line[(line.IndexOf(' ', 20) + 1)..]).ToList();
        Assert.Equal(
            [
                """track spend_coin {"count":1}""", """track add_diamond {"count":2}""", "app gp_first", """app gp_second {"step":3}""",
                "attribution af_third",
            ],
            sent);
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
