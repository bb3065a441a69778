/*
 * Checks the ways into the developer panel: a long press on the version text that asks for a code,
 * the code itself, and the debugger window. `StartWith` starts a game with a chosen code, and
 * `Enter` opens the form directly, types and confirms. `GMConfigManager.IsGmOpen` tells whether
 * the panel counts as open, while node identity shows that a later way in reuses the panel instead
 * of making another.
 */
namespace Brindlemark.Tests;

public sealed class GmAccessTests
{
    private const string Code = "teapot";

    private static GameDriver StartWith(string code) =>
        GameDriver.Start(new DriverOptions { Services = services => services with { GmAccessCode = code } });

    /// <summary>
    /// Returns once the form has closed, which happens for a wrong code too, so callers must check
    /// `IsGmOpen` to learn whether the code was accepted.
    /// </summary>
    private static void Enter(GameDriver game, string text)
    {
        GameEntry.UI.OpenUIForm(UIFormId.GMForm);
        game.WaitForForm<GMForm>();
        game.Type(text);
        game.Tap("GMForm/Confirm");
        game.WaitUntil(() => !game.IsOpen<GMForm>());
    }

    [Fact]
    public void Only_an_unbroken_hold_on_the_version_asks_for_the_code()
    {
        using var game = GameDriver.Start();
        GameEntry.UI.OpenUIForm(UIFormId.SettingForm);
        game.WaitForForm<SettingForm>();
        // The two short holds add up to 4 s, more than the 3.5 s that suffice at once. The form
        // staying shut after them shows that lifting the finger starts the count anew.
        foreach (var (seconds, opens) in new[] { (2.0, false), (2.0, false), (3.5, true) })
        {
            game.Press(game.PointOf(game.WaitFor("SettingForm/VersionText")));
            game.Wait(seconds);
            game.Lift();
            Assert.Equal(opens, game.IsOpen<GMForm>());
        }

        game.Tap("GMForm/CloseButton");
        game.Wait(1);
        Assert.False(game.IsOpen<GMForm>());
    }

    /// <summary>
    /// The comparison heeds case and trailing spaces, and a build with an empty code is not opened
    /// by typing nothing.
    /// </summary>
    [Theory]
    [InlineData(Code, "TEAPOT")]
    [InlineData(Code, "teapot ")]
    [InlineData("", "")]
    public void Anything_but_the_builds_code_opens_nothing(string code, string typed)
    {
        using var game = StartWith(code);
        Enter(game, typed);
        Assert.False(GMConfigManager.Instance.IsGmOpen);
    }

    [Fact]
    public void A_build_that_chose_no_code_of_its_own_has_one_all_the_same()
    {
        Assert.Matches("^[a-z]{6}$", GeneralConfig.GmAccessCode);
        using var game = GameDriver.Start();
        Enter(game, GeneralConfig.GmAccessCode);
        Assert.True(GMConfigManager.Instance.IsGmOpen);
    }

    [Fact]
    public void The_code_shows_one_panel_which_counts_as_open_until_it_is_left()
    {
        using var game = StartWith(Code);
        Enter(game, Code);
        var panel = game.WaitFor("GM(Clone)");
        // The panel arrives folded, with its background hidden, but counts as open already; it is
        // leaving that ends this, not folding.
        Assert.False(game.IsShown("GM(Clone)/BG"));
        Assert.True(GMConfigManager.Instance.IsGmOpen);

        game.Tap("GM(Clone)/Button");
        game.Tap("GM(Clone)/Leave");
        Assert.False(GMConfigManager.Instance.IsGmOpen);

        Enter(game, Code);
        // Leaving does not destroy the panel: the second entry brings back the same node.
        Assert.Same(panel, game.Find("GM(Clone)"));
        Assert.True(GMConfigManager.Instance.IsGmOpen);
    }

    [Fact]
    public void The_debugger_window_brings_the_panel_once_and_it_outlives_a_scene_load()
    {
        var windowShown = false;
        using var game = GameDriver.Start(new DriverOptions
        {
            Services = services => services with { GmAccessCode = Code, DebuggerWindowShown = () => windowShown },
        });
        game.Wait(1);
        Assert.False(game.IsShown("GM(Clone)"));

        // The service's delegate captures this variable, so the running game sees the change at
        // its next check.
        windowShown = true;
        game.Step();
        var panel = game.WaitFor("GM(Clone)");
        Assert.True(GMConfigManager.Instance.IsGmOpen);

        game.Tap("GM(Clone)/Button");
        game.Tap("GM(Clone)/Leave");
        SceneLoadManager.Jump2Loading();
        game.WaitUntilLoaded();
        game.Wait(1);
        // The window still reports itself as shown, yet the panel stays away after the load: the
        // window brings it once, not in every scene.
        Assert.False(game.IsShown("GM(Clone)"));

        Enter(game, Code);
        // The same node has outlived the scene load, and the check below shows that its item list
        // has options in the new scene.
        Assert.Same(panel, game.WaitFor("GM(Clone)"));
        game.Tap("GM(Clone)/Button");
        Assert.NotEmpty(game.WaitFor("Board/Item/List").Require<DropDown>().Options);
    }

    [Fact]
    public void A_debugger_window_after_the_code_keeps_the_panel_that_the_code_made()
    {
        var windowShown = false;
        using var game = GameDriver.Start(new DriverOptions
        {
            Services = services => services with { GmAccessCode = Code, DebuggerWindowShown = () => windowShown },
        });
        Enter(game, Code);
        var panel = game.WaitFor("GM(Clone)");
        windowShown = true;
        game.Wait(1);
        // A second panel would be another child under the manager's node, so a single child, the
        // known one, rules it out.
        Assert.Same(panel, Assert.Single(game.Find(nameof(GMConfigManager))!.Children));
    }

    [Fact]
    public void A_panel_that_the_debugger_window_brings_at_start_up_fills_its_lists_once_the_board_has_loaded()
    {
        using var game = GameDriver.Start(new DriverOptions { Services = services => services with { DebuggerWindowShown = () => true } });
        // The window is shown from the very start, before there is a board to read from. By the
        // time `Start` returns, the eight lists must have been filled.
        var lists = game.Find("GM(Clone)")!.GetAllInChildren<DropDown>();
        Assert.Equal(8, lists.Count);
        Assert.All(lists, list => Assert.NotEmpty(list.Options));
        Assert.Single(game.Find(nameof(GMConfigManager))!.Children);
    }
}
