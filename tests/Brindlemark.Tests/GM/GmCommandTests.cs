/*
 * Drives the developer panel as a user would, by filling inputs and tapping buttons, and compares
 * the game's state before and after. The constructor starts a game, begins recording the pass
 * events and opens the panel, so each test finds it ready. Typed values are checked from one table
 * of cases, whose value names `Read` turns into numbers from the user record or from the recorded
 * events. The other tests cover buttons that act on orders, balloons, clouds, sale tips, language,
 * clock and guide.
 */
namespace Brindlemark.Tests;

/// <summary>What each command of the developer panel does to the running game.</summary>
public sealed class GmCommandTests : IDisposable
{
    /// <summary>
    /// The order matters: the test compares the messages heard with this list one by one.
    /// </summary>
    private static readonly string[] DailyTaskMessages =
    [
        "CostCoin", "CostDiamond", "FruitCollect", "FunctionBuildCollect", "GetDiamond", "Merge", "Merge5to2", "PlantCollect",
        "ResourceCollect", "UseWorker", "WonderCollect", "ShopBuy", "CollectFloatingObject",
    ];

    private readonly GameDriver game = GameDriver.Start();
    private readonly List<MergePassAddScoreEventArgs> mergePass;
    private readonly List<EnergyPassAddScoreEventArgs> energyPass;

    /// <summary>
    /// Recording starts before the panel opens, so no score that a command sends can be missed.
    /// </summary>
    public GmCommandTests()
    {
        mergePass = Heard.Events<MergePassAddScoreEventArgs>();
        energyPass = Heard.Events<EnergyPassAddScoreEventArgs>();
        game.OpenDeveloperPanel();
    }

    /// <summary>
    /// Each case holds the panel's row, the typed text, the name that `Read` knows and the expected
    /// change. One energy pass unit is worth five points, so 3 gives 15. A negative number lowers
    /// diamonds but not the level, and text that is not a plain whole number, such as 2.5, 1e3 or
    /// nothing, changes nothing.
    /// </summary>
    public static TheoryData<string, string, string, int> TypedValues => new()
    {
        { "Diamonds", "25", "diamonds", 25 },
        { "Diamonds", "-3", "diamonds", -3 },
        { "Energy", "500", "energy", 500 },
        { "Exp", "3", "experience", 3 },
        { "Level", "2", "level", 2 },
        { "Level", "-1", "level", 0 },
        { "OrderScore", "7", "order score", 7 },
        { "WonderPoints", "12", "wonder points", 12 },
        { "EnergyPass", "3", "energy pass", 15 },
        { "MergePass", "4", "merge pass", 4 },
        { "Diamonds", "2.5", "diamonds", 0 },
        { "Level", "", "level", 0 },
        { "WonderPoints", "many", "wonder points", 0 },
        { "MergePass", "1e3", "merge pass", 0 },
    };

    private static BmUserData User => GameEntry.User;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(TypedValues))]
    public void A_typed_whole_number_changes_its_value_and_nothing_else_does(string row, string typed, string value, int change)
    {
        var before = Read(value);
        game.Fill($"Values/{row}/Input", typed);
        game.Tap($"Values/{row}/Apply");
        game.Step(3);
        Assert.Equal(before + change, Read(value));
    }

    [Fact]
    public void Granted_energy_may_pass_the_maximum_and_the_buttons_add_fixed_amounts()
    {
        // One more than the maximum passes it even from zero energy, so the test does not depend
        // on what the player starts with.
        game.Fill("Values/Energy/Input", (User.maxEnergy + 1).ToText());
        game.Tap("Values/Energy/Apply");
        Assert.True(User.energy > User.maxEnergy);

        var (tools, exp, level) = (User.tool, User.exp, User.level);
        game.Tap("Values/Tools/Apply");
        game.Tap("Commands/AddExp");
        Assert.Equal(tools + 10, User.tool);
        // A hundred points may be enough for a new level, after which `exp` need not be 100
        // higher; either outcome proves that the points arrived.
        Assert.True(User.level > level || User.exp == exp + 100, $"level {User.level}, exp {User.exp}");
    }

    [Fact]
    public void Finishing_daily_tasks_sends_the_thirteen_messages_in_order_with_five_each()
    {
        List<(string Name, int Value)> heard = [];
        foreach (var name in DailyTaskMessages)
        {
            // The listeners all write to one list, which keeps the order across different
            // messages, and each notes the name it was registered under.
            QuestMessageSystem.Current.AddListener(message => heard.Add((name, message.Value)), name);
        }

        game.Tap("Commands/FinishDaily");
        Assert.Equal(DailyTaskMessages.Select(name => (name, 5)), heard);
    }

    [Fact]
    public void Refreshing_orders_draws_a_new_board_of_orders()
    {
        // Level 10 is set so that there are orders to replace; the check for a filled board keeps
        // the later comparison from passing on an empty one.
        game.SetLevel(10);
        game.Wait(1);
        // Copied, because the comparison after the refresh needs the orders as they were.
        var before = OrderManager.Instance.CurrentOrders.ToList();
        Assert.NotEmpty(before);

        game.Tap("Commands/RefreshOrders");
        game.Step(2);
        Assert.NotEmpty(OrderManager.Instance.CurrentOrders);
        Assert.Empty(OrderManager.Instance.CurrentOrders.Intersect(before));
    }

    [Fact]
    public void The_floating_commands_send_balloons_count_the_day_and_start_it_anew()
    {
        (User.floatingObjectRewardCountToday, User.adFloatingObjectRewardCountToday) = (2, 3);
        User.diamondFloatingObjectRewardCountToday = 4;
        game.Tap("Commands/CountFloating");
        // Three different counts show that each lands in its own place in the text.
        Assert.Equal("2,ad3,d4", game.TextOf("FloatingCounts"));

        // The times are set far from the present, so that only the command can make them equal to
        // now. They are compared exactly, which relies on the game's clock standing still between
        // the tap and the reading.
        User.floatingObjectRefreshTime = User.adFloatingObjectRefreshTime = User.diamondFloatingObjectRefreshTime = 1;
        game.Tap("Commands/ResetFloating");
        var now = Utils.GetLocalTimeNow();
        Assert.Equal(
            (now, now, now),
            (User.floatingObjectRefreshTime, User.adFloatingObjectRefreshTime, User.diamondFloatingObjectRefreshTime));

        var balloons = FloatingObjectManager.Instance.Objects.ToList();
        game.Tap("Commands/RefreshFloating");
        game.Step(2);
        Assert.NotEmpty(FloatingObjectManager.Instance.Objects.Except(balloons));
    }

    [Fact]
    public void Clouds_and_sale_tips_hide_and_come_back()
    {
        // Only clouds visible at the start are followed, since hiding proves nothing for one
        // already hidden.
        var clouds = game.Board.Cells.Values.Select(cell => cell.Cloud).OfType<Cloud>().Where(cloud => cloud.Node.Active).ToList();
        Assert.NotEmpty(clouds);
        game.Tap("Commands/HideClouds");
        Assert.DoesNotContain(clouds, cloud => cloud.Node.Active);
        game.Tap("Commands/ShowClouds");
        Assert.All(clouds, cloud => Assert.True(cloud.Node.Active));

        var tip = Assert.IsType<SaleTipForm>(PlaceSpareItem().SaleTipForm);
        Assert.True(tip.Node.Active);
        game.Tap("Commands/HideSaleTips");
        // Sale tips follow the command within the next frames, whereas the clouds above are
        // checked right after the tap.
        game.Step(2);
        Assert.False(tip.Node.Active);
        game.Tap("Commands/ShowSaleTips");
        game.Step(2);
        Assert.True(tip.Node.Active);
    }

    [Fact]
    public void The_language_and_the_clock_switch_are_kept()
    {
        // The language must differ beforehand, or applying French would prove nothing.
        Assert.NotEqual(SystemLanguage.French, LanguageManager.Instance.CurLanguage);
        game.Tap("Board/Language/List");
        // The options appear in a separate `DropDownList` node and share one name, so the right
        // one is found by its label's text.
        game.Tap(game.WaitFor("DropDownList").ActiveDescendants()
            .First(node => node.Name == "Option" && node.GetAllInChildren<Label>().Exists(label => label.Text == "French")));
        game.Tap("Board/Language/Apply");
        Assert.Equal(SystemLanguage.French, LanguageManager.Instance.CurLanguage);
        Assert.Equal((int)SystemLanguage.French, User.language);

        game.Tap("LocalTime/Switch");
        Assert.Equal(1, Preferences.GetInt(TimerHelper.UseLocalTimeKey));
        game.Tap("LocalTime/Switch");
        Assert.Equal(0, Preferences.GetInt(TimerHelper.UseLocalTimeKey));
    }

    [Fact]
    public void Skipping_the_guide_ends_the_running_one_and_starts_no_other()
    {
        // The shared game runs without this option, so a second one is started with the tutorial
        // on.
        using var stranger = GameDriver.Start(new DriverOptions { Tutorial = true });
        stranger.WaitUntil(() => NewUserGuideManager.Instance.IsProcessGuider);
        stranger.OpenDeveloperPanel();
        stranger.Tap("Commands/SkipGuide");
        // Five seconds give another guide time to start, which the last check would catch.
        stranger.Wait(5);
        Assert.False(NewUserGuideManager.Instance.IsProcessGuider);
    }

    /// <summary>
    /// An unknown name throws, so a misspelt case in the table fails instead of comparing the wrong
    /// value.
    /// </summary>
    private static int ReadRecord(string value) => value switch
    {
        "diamonds" => User.diamond,
        "energy" => User.energy,
        "experience" => User.exp,
        "level" => User.level,
        "order score" => User.orderScore,
        "wonder points" => User.wonderPoint,
        _ => throw new ArgumentException(value),
    };

    /// <summary>
    /// The passes are read as the sum of all scores heard since the constructor, so the difference
    /// between two readings is what the command sent.
    /// </summary>
    private int Read(string value) => value switch
    {
        "energy pass" => energyPass.Sum(score => score.Power),
        "merge pass" => mergePass.Sum(score => score.Score),
        _ => ReadRecord(value),
    };

    /// <summary>An item of a chain whose highest mergeable level is on the board three times, so that its sale tip shows.</summary>
    private ElementItem PlaceSpareItem()
    {
        // The start area is cleared to make room for the four items placed below.
        game.ClearStartArea();
        // Last levels are left out because they cannot merge further. The chain needs at least two
        // rows left, so that its first and last differ: the last goes on the board three times, at
        // x -5, -4 and -3, and the first becomes the spare.
        var chain = Tables.ElementItem.Rows.Where(row => !row.IsLastLevel).GroupBy(row => row.Type).First(rows => rows.Count() > 1);
        for (var x = 0; x < 3; x++)
        {
            game.Place<ElementItem>(chain.Last().Id, new Vector2Int(x - 5, 0));
        }

        var spare = game.Place<ElementItem>(chain.First().Id, new Vector2Int(-5, 1));
        game.Step(2);
        return spare;
    }
}
