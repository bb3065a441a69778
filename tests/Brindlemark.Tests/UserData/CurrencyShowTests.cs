/*
 * Changes balances on GameEntry.User and compares what the game then sends out with an expected
 * string. The constructor subscribes to events, quest messages and sounds, and each listener adds
 * a line to heard, which Heard() joins, so an expectation fixes content and order. The milestone
 * test keeps a list of its own. Frames must run before a comparison, because events are queued.
 */
namespace Brindlemark.Tests;

// How a stored change of a currency is shown: its events, its daily-task messages and the count-up sound.
public sealed class CurrencyShowTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();
    private readonly List<string> heard = [];

    public CurrencyShowTests()
    {
        game.DismissPopUps();
        game.Wait(2);
        GameEntry.Event.Subscribe<UpdateUserCoinEventArgs>(e => heard.Add($"coin {e.curCoin} {e.totalCoin}"));
        GameEntry.Event.Subscribe<UpdateUserDiamondEventArgs>(e => heard.Add($"diamond {e.curDiamond} {e.totalDiamond}"));
        GameEntry.Event.Subscribe<UpdateUseToolsEventArgs>(e => heard.Add($"tool {e.curTool} {e.totaTool}"));
        GameEntry.Event.Subscribe<UpdateUserWonderPointEventArgs>(e => heard.Add($"points {e.totalWonderPoint}"));
        GameEntry.Event.Subscribe<UnlockAreaEventArgs>(e => heard.Add($"area {(int)e.Type}"));
        foreach (var name in new[] { "CostCoin", "CostDiamond", "GetDiamond" })
        {
            QuestMessageSystem.Current.AddListener(message => heard.Add($"{name} {message.Value}"), name);
        }

        // A sound other than the count-up adds an empty line, which Heard() drops, so it cannot
        // upset an expected string.
        var countUp = AssetUtility.GetUISoundAsset(Tables.UISound[UiSound.CountUp].AssetName);
        GameEntry.Sound.Started += sound => heard.Add(sound.Address == countUp ? "sound" : "");
        heard.Clear();
    }

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Distinct keeps the first of equal lines, so a number sent in several frames reads as one
    /// step.
    /// </summary>
    private string Heard() => string.Join(", ", heard.Where(line => line != "").Distinct());

    /// <summary>
    /// The overspend of 10 from 5 is reported as 10, with no sound. A change of 0 goes the way of a
    /// gain and shows the balance once; a gain of 3 counts 5, 6, 7, 8.
    /// </summary>
    [Theory]
    [InlineData(5, -10, "CostCoin 10, coin -10 0")]
    [InlineData(5, 0, "sound, coin 0 5")]
    [InlineData(5, 3, "sound, coin 3 5, coin 3 6, coin 3 7, coin 3 8")]
    public void Coins(int balance, int amount, string shown)
    {
        User.coin = balance;

        User.AddCoin(amount);
        game.Wait(1);

        Assert.Equal(Math.Max(0, balance + amount), User.coin);
        Assert.Equal(shown, Heard());
    }

    [Theory]
    [InlineData(5, 0, "none", "")]
    [InlineData(5, -10, "none", "CostDiamond 10, diamond -10 0")]
    [InlineData(5, 50, "silent", "")]
    [InlineData(5, 50, "ui", "GetDiamond 50, sound, diamond 50 ")]
    [InlineData(5, 50, "world", "GetDiamond 50, diamond 50 ")]
    [InlineData(5, 50, "none", "GetDiamond 50, diamond 50 ")]
    public void Diamonds(int balance, int amount, string origin, string shown)
    {
        User.diamond = balance;
        var main = game.WaitForForm<MainForm>();
        var counter = main.diamondIcon!.Parent!;

        var source = origin switch
        {
            "ui" => main.iLevel,
            "world" => new Node("Tree") { Position = Map.Instance.Node.Position },
            _ => null,
        };

        // Quest messages go out at once; events are delivered at the next frame.
        User.AddDiamond(amount, source, origin == "ui", origin != "silent");
        // A gain with a source hides the counter during its flight, so it is off right after the
        // call and back four seconds later.
        Assert.Equal(source is null || amount <= 0, counter.Active);
        game.Wait(4);

        Assert.Equal(Math.Max(0, balance + amount), User.diamond);
        Assert.True(counter.Active);
        var text = Heard();
        // Only the start is fixed, since the first number shown depends on the frame; the last is
        // checked below, 5 + 50 = 55.
        Assert.StartsWith(shown, text);
        if (amount > 0 && origin != "silent")
        {
            Assert.EndsWith($"diamond 50 {balance + amount}", text);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wonder_points_lost_without_a_flight_recheck_the_areas_only_from_the_panel(bool fromPanel)
    {
        User.wonderPoint = 100;

        if (fromPanel)
        {
            User.AddWonderPoint(-30, needAni: false);
        }
        else
        {
            User.AddWonderPoint(-30, null, bIsUITrans: false, needRefresh: true);
        }

        game.Wait(1);
        Assert.Equal(70, User.wonderPoint);
        Assert.EndsWith(fromPanel ? "points 70, area 2" : "points 70", Heard());
        // EndsWith alone would accept an area event that came before the last points line, so its
        // absence is checked here.
        Assert.Equal(fromPanel, heard.Contains("area 2"));
    }

    [Fact]
    public void A_silent_gain_of_order_score_still_rechecks_the_areas()
    {
        User.AddOrderScore(3, Vector3.Zero, bIsUITrans: false, needRefresh: false);
        game.Step(2);
        Assert.Equal("area 4", Heard());
    }

    [Fact]
    public void Setting_the_tools_reports_the_change_and_the_count()
    {
        User.tool = 3;
        User.SetTool(7);
        game.Step(2);
        // The event carries the difference first, 7 - 3 = 4, then the new count.
        Assert.Equal("tool 4 7", Heard());
    }

    /// <summary>
    /// Energy spending has to exceed a milestone: 10 still reports 1, and 11 reports 10. Videos
    /// count on reaching it: 5 reports 5, 4 nothing. Lower milestones are left out, so 600 gives
    /// 500 alone.
    /// </summary>
    [Theory]
    [InlineData("energy", 10, "gp_buy_energy_diamond_total_1")]
    [InlineData("energy", 11, "gp_buy_energy_diamond_total_10")]
    [InlineData("energy", 1, "")]
    [InlineData("speedup", 1001, "gp_buy_speedup_diamond_total_1000")]
    [InlineData("video", 5, "gp_watch_ad_5")]
    [InlineData("video", 4, "")]
    [InlineData("video", 600, "gp_watch_ad_500")]
    public void Milestone_counters_report_the_highest_milestone_they_have_passed(string counter, int value, string reported)
    {
        List<string> names = [];
        GameEntry.Event.Subscribe<AppAnalyticsLogEventArgs>(e => names.Add(e.Name));
        GameEntry.Event.Subscribe<AttributionLogEventArgs>(e => names.Add(e.Name));

        switch (counter)
        {
            case "energy":
                User.BuyEnergyCostDiamondCount = value;
                break;
            case "speedup":
                User.BuySpeedupCostDiamondCount = value;
                break;
            default:
                User.WatchAdTotal = value;
                break;
        }

        game.Step(2);
        // Each report goes to analytics, then to attribution with its first two letters replaced:
        // gp_watch_ad_5, then af_watch_ad_5.
        Assert.Equal(reported == "" ? [] : [reported, "af" + reported[2..]], names);
    }
}
