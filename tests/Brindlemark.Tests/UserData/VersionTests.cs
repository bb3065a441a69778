/*
 * Checks what hangs on the app's version and on the calendar: version comparison, login-day
 * reports, the level cap of a release, the update letter with its currency conversion, and the
 * update prompt. The update tests put their own rows into a table through EditedTables, start a
 * game at an old version, raise the version and restart. The results are then read from the user's
 * wallet, the open forms and the tracked lines.
 */
namespace Brindlemark.Tests;

public sealed class VersionTests
{
    /// <summary>
    /// True means that the first version equals the second or is newer. Parts compare as numbers,
    /// so 1.10.0 beats 1.9.9 although text order says otherwise. A first version that is null, has
    /// two parts or holds a letter gives false.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.10.0", "1.9.9", true)]
    [InlineData("1.9.9", "2.0.0", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.x.0", "1.0.0", false)]
    [InlineData(null, "1.0.0", false)]
    public void Versions_compare_part_by_part(string? a, string b, bool atLeast) =>
        Assert.Equal(atLeast, UserDataManager.CompareVersion(a, b));

    /// <summary>
    /// 2024 is a leap year, so 31 December is day 366 and 1 January day 1: subtracting day numbers
    /// alone would give -365 instead of 1.
    /// </summary>
    [Theory]
    [InlineData("2024-02-09", "2024-02-17", 8)]
    [InlineData("2024-12-31", "2025-01-01", 1)]
    public void Login_days_are_counted_across_the_turn_of_a_year(string first, string today, int days) =>
        Assert.Equal(days, LoginDays.Since(LoginDays.Encode(DateTime.Parse(first)), DateTime.Parse(today)));

    // The first start is day 40 of 2024. Day 1 is never reported; from then on each start reports the highest day reached.
    [Theory]
    [InlineData(0, "")]
    [InlineData(6, "3")]
    [InlineData(8, "7")]
    [InlineData(13, "7")]
    [InlineData(14, "14")]
    [InlineData(400, "30")]
    public void Each_start_reports_the_login_days_since_the_first(int daysLater, string reported)
    {
        using var game = GameDriver.Start(new DriverOptions { StartTime = new DateTimeOffset(2024, 2, 9, 10, 0, 0, TimeSpan.Zero) });
        // 9 February is day 31 + 9 = 40, the last digits of 1040. Later starts must leave this
        // number alone, as the end of the test checks again.
        Assert.Equal(1040, GameEntry.User.firstLoginTime);

        game.Quit();
        game.Clock.Advance(TimeSpan.FromDays(daysLater));
        // Launch and WaitUntilLoaded are kept apart so that the listeners are in place before
        // loading goes on; they would miss a report sent during it.
        game.Launch();
        List<string> heard = [];
        GameEntry.Event.Subscribe<AppAnalyticsLogEventArgs>(e => heard.Add(e.Name));
        GameEntry.Event.Subscribe<AttributionLogEventArgs>(e => heard.Add(e.Name));
        game.WaitUntilLoaded();

        // One event of each kind is expected, in this order. Thirteen days later still gives 7,
        // fourteen gives 14, and 400 stays at 30.
        string[] expected = reported == "" ? [] : ["gp_login_day_" + reported, "af_login_day_" + reported];
        Assert.Equal(expected, heard.Where(name => name.Contains("login_day", StringComparison.Ordinal)));
        Assert.Equal(1040, GameEntry.User.firstLoginTime);
    }

    // With the app at 1.2.5: a row for every version wins wherever it stands, the first of them; otherwise the newest row
    // that the app has reached, the later of two equal ones; a version that is not three numbers never counts.
    [Theory]
    [InlineData("1.2.0=30 1.3.0=40", 30)]
    [InlineData("1.3.0=40 1.2.0=30 -1=20 =10", 20)]
    [InlineData("1.1.0=10 1.2.0=30 1.2.0=31 1.2=50", 31)]
    [InlineData("1.3.0=40 x=50", 0)]
    public void The_level_cap_comes_from_the_row_of_the_installed_release(string rows, int cap)
    {
        // Each "version=cap" pair becomes a row, with ids in the order written. The extra row
        // belongs to another item, so its 60 must never be chosen.
        DRReleaseControl[] table =
        [
            .. rows.Split(' ').Select((row, index) => new DRReleaseControl(index + 1, row.Split('=')[0], ReleaseControlManager.MaxLevelItem, row.Split('=')[1])),
            new DRReleaseControl(99, "", "another item", "60"),
        ];

        // In the third case 1.1.0 and both 1.2.0 rows are within 1.2.5; the later 1.2.0 wins with
        // 31, and "1.2" is passed over despite its 50.
        var chosen = ReleaseControlManager.Choose(table, ReleaseControlManager.MaxLevelItem, "1.2.5");

        Assert.Equal(cap, chosen is null ? 0 : CellText.Int(chosen.Value));
    }

    [Fact]
    public void The_cap_of_the_installed_release_stops_experience()
    {
        // Declared before the game and so disposed after it: the edited tables outlast the game
        // that uses them.
        using var content = new EditedTables();
        content.Replace(
            "ReleaseControl",
            new DRReleaseControl(1, "1.2.0", "maxlevel", "2"),
            new DRReleaseControl(2, "1.3.0", "maxlevel", "40"));
        using var game = GameDriver.Start(content.Options with { Services = local => local with { AppVersion = "1.2.5" } });
        var user = GameEntry.User;

        // Exactly one level's worth brings the user to level 2, the cap here, with nothing left
        // over.
        user.AddExp(user.maxExp);
        game.Step();
        // Listening starts only after that level-up has been stepped through, so an empty list
        // speaks for the 1000 alone.
        var heard = Heard.Events<UpdateUserExpEventArgs>();
        user.AddExp(1000);
        game.Step();
        Assert.Equal((2, 0), (user.level, user.exp));
        Assert.Empty(heard);

        // What takes no notice of the cap: a loss, an element's countdown and the developer panel.
        user.AddExpLogic(30);
        user.AddExp(-10);
        Assert.Equal(20, user.exp);
        // A full level on top of the 20 carries them over: level 3, beyond the cap of 2, with 20
        // left.
        user.AddExpUnLimit(user.maxExp);
        Assert.Equal((3, 20), (user.level, user.exp));
    }

    [Fact]
    public void An_update_converts_the_currencies_and_its_letter_pays_exactly_once()
    {
        using var content = new EditedTables();
        content.Replace(
            "Version008",
            new DRVersion008(1, "2,999", TextId.Confirm, 5, 1, "1.0.0"),
            new DRVersion008(2, "2,999", TextId.Confirm, 2, 100, "1.0.5"),
            new DRVersion008(3, "2,50;1,1000;bad", TextId.Confirm, 1, 1000, "1.1.0"));
        // The lambda captures the variable, not its value, so assigning a new version before
        // Restart changes what the next start sees.
        var version = "1.0.0";
        using var game = GameDriver.Start(content.Options with { Services = local => local with { AppVersion = version } });
        (GameEntry.User.diamond, GameEntry.User.coin) = (15, 250);

        version = "1.1.0";
        game.Restart();
        var letter = game.WaitForForm<UpdateForm>(timeoutSeconds: 60);
        GameEntry.Event.Fire(this, new MainFormOpenEventArgs());
        game.Step();
        // Rows 2 and 3 are newer than 1.0.0. Row 2 turns 15 diamonds into 8 + 3 = 11, row 3 into
        // 11 + 1 = 12. The letter then pays only the newest row's items, 50 diamonds and 1000
        // coins, and skips "bad": 62 and 1250.
        Assert.Equal((62, 1250), Wallet());

        letter.Close();
        game.Wait(3);
        Assert.Equal((62, 1250), Wallet());

        game.Restart();
        game.Wait(2);
        Assert.False(game.IsOpen<UpdateForm>());
        Assert.Equal((62, 1250), Wallet());

        static (int, int) Wallet() => (GameEntry.User.diamond, GameEntry.User.coin);
    }

    // No row is newer than the version last handled: no letter and no conversion, yet each retired diamond prop that the
    // board restore took away is paid with 36 diamonds, once.
    [Fact]
    public void Without_a_newer_row_only_the_retired_diamond_props_are_paid()
    {
        using var content = new EditedTables();
        content.Replace("Version008", new DRVersion008(1, "2,50", TextId.Confirm, 2, 100, "1.0.0"));
        var version = "1.0.0";
        using var game = GameDriver.Start(content.Options with { Services = local => local with { AppVersion = version } });
        foreach (var cell in new Vector2Int[] { new(-5, 0), new(-5, 1), new(-4, 0) })
        {
            // Placed as a working element and relabelled as the retired prop only afterwards, in
            // its saved data, so that the next start's restore comes upon it.
            var element = ElementGenerator.Instance.GenerateElement("40102,4")!;
            game.Board.PutElementOnCell(element, game.Board.GetCell(cell));
            game.Step();
            (element.CellElementData.elementType, element.CellElementData.elementId) = (nameof(ElementType.ElementProp), ElementId.RetiredDiamondProp);
        }

        var (diamonds, coins) = (GameEntry.User.diamond, GameEntry.User.coin);
        version = "1.0.5";
        game.Restart();
        // The handled version moves on even though no row matches, which makes it the sign that
        // the update step is over.
        game.WaitUntil(() => GameEntry.User.lastUpdateVersion == "1.0.5", 60);
        game.Wait(2);

        Assert.False(game.IsOpen<UpdateForm>());
        // Three props at 36 make 108. The unchanged coins and the lack of a conversion show the
        // row was skipped, and the pending amount is back at 0, so the next restart pays nothing.
        Assert.Equal((diamonds + 108, coins, 0), (GameEntry.User.diamond, GameEntry.User.coin, UserSaveMapData.Instance.DeleteLevelDiamond));
        game.Restart();
        game.Wait(3);
        Assert.Equal(diamonds + 108, GameEntry.User.diamond);
    }

    // The letter reports, as it opens, the count of its last diamond entry, or 0 without one.
    [Theory]
    [InlineData("2,50;1,1000", 50)]
    [InlineData("2,5;1,1000;2,9;bad", 9)]
    [InlineData("1,1000", 0)]
    public void The_letter_reports_its_last_diamond_entry_as_it_opens(string items, int reported)
    {
        using var content = new EditedTables();
        content.Replace("Version008", new DRVersion008(1, "", TextId.Confirm, 1, 1, "1.0.0"), new DRVersion008(2, items, TextId.Confirm, 1, 1, "1.1.0"));
        var version = "1.0.0";
        using var game = GameDriver.Start(content.Options with { Services = local => local with { AppVersion = version } });

        version = "1.1.0";
        game.Restart();
        game.WaitForForm<UpdateForm>(timeoutSeconds: 60);
        game.Step(2);

        // Comparing the whole list also proves that the line is sent once. In the second case the
        // later entry replaces the earlier, giving 9 and not 14.
        Assert.Equal([$$"""show_update_letter {"show_update_letter":{{reported}}}"""], Tracked.Lines(game, "show_update_letter"));
    }

    // 15 diamonds and 250 coins. A row first divides the diamonds (what goes counts as spent), then adds the coins' worth.
    [Theory]
    [InlineData("2,100", 11, 7)]
    [InlineData("2,100 1,1000", 12, 7)]
    [InlineData("1,1000", 16, 0)]
    [InlineData("3,50 2,1", 255, 15)]
    public void A_versions_conversion_takes_two_steps(string ratios, int diamonds, int spent)
    {
        using var content = new EditedTables();
        // All rows share version 1.0.5, so each applies, in the order written.
        DRVersion008[] rows =
        [
            .. ratios.Split(' ').Select((pair, index) =>
                new DRVersion008(index + 1, "", TextId.Confirm, CellText.Int(pair.Split(',')[0]), CellText.Int(pair.Split(',')[1]), "1.0.5")),
        ];
        content.Replace("Version008", rows);
        var version = "1.0.0";
        using var game = GameDriver.Start(content.Options with { Services = local => local with { AppVersion = version } });
        var user = GameEntry.User;
        (user.diamond, user.coin) = (15, 250);
        var spentBefore = user.useDiamond;

        version = "1.0.5";
        game.Restart();
        game.WaitForForm<UpdateForm>(timeoutSeconds: 60);

        // Both divisions round up: 15 / 2 leaves 8 with 7 spent, and 250 / 100 adds 3, making 11.
        // For "3,50 2,1" it goes 15 to 5, plus 5 is 10, then to 5, plus 250 is 255, with 10 + 5
        // spent. The coins are only valued, not taken.
        Assert.Equal((diamonds, 250, spent), (GameEntry.User.diamond, GameEntry.User.coin, GameEntry.User.useDiamond - spentBefore));
    }

    // This build is in no store: an optional update can only be put off, and a forced one's only button ends the game.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_an_optional_update_can_be_put_off(bool forced)
    {
        using var game = GameDriver.Start();
        GameEntry.UI.OpenUIForm(UIFormId.ForceUpdateFrom, forced);
        game.WaitForForm<ForceUpdateFrom>();
        Assert.Equal(forced ? "Quit" : "Update", game.TextOf("ForceUpdateFrom/ConfirmButton"));

        game.Tap("ForceUpdateFrom/ConfirmButton");
        game.Wait(1);
        Assert.Equal(!forced, game.IsRunning);
        if (!forced)
        {
            // Tapping Update must leave the form open with its cancel button, which then closes
            // it.
            Assert.True(game.IsShown("ForceUpdateFrom/CancelButton"));
            game.Tap("ForceUpdateFrom/CancelButton");
            game.Wait(1);
            Assert.False(game.IsOpen<ForceUpdateFrom>());
        }
    }
}
