/*
 * Takes the game through start-up and through a reload of the island, and checks the order of
 * procedures, the loading bar, scene loads, analytics and the ways a start can fail. Tests that
 * watch the start itself use Launch and then step frames with WaitUntil; those that need a loaded
 * game use GameDriver.Start. Bar steps are gathered from "Progress:" log lines through LogSink,
 * while the shown text is read from the open form. Failing starts run on the content of an
 * EditedTables, which is damaged before launch, and mostly end in AssertStartFails.
 */
using System.Globalization;
using Brindlemark.Services;

namespace Brindlemark.Tests;

public sealed class StartupTests
{
    [Fact]
    public void A_start_runs_the_procedures_in_order_behind_a_bar_that_fills()
    {
        using var game = new GameDriver().Launch();
        List<string> procedures = [];
        List<string> percentages = [];
        // The condition doubles as a probe: each time it is evaluated it records the procedure and
        // the bar's text, and it ends the wait once the game is loaded.
        game.WaitUntil(() =>
        {
            procedures.Add(GameEntry.Procedure.CurrentProcedure?.GetType().Name ?? "");
            if (game.IsOpen<LoadingForm>())
            {
                percentages.Add(game.TextOf("LoadingForm/imgBG"));
                Assert.Equal("ID:" + GlobalVariables.UID, game.TextOf("LoadingForm/txtID"));
            }

            return game.IsLoaded;
        }, 30);

        string[] order = ["Launch", "Splash", "Preload", "PreloadTable", "LoadMainSceneData", "LoadMainScene", "Main"];
        // Distinct keeps the order of first appearance. Names missing from the list, such as the
        // save check's or the empty one before the first procedure, are filtered out, so only the
        // relative order of these seven is tested.
        Assert.Equal(order, procedures.Distinct().Select(name => name.Replace("Procedure", "")).Where(order.Contains));
        Assert.Equal("0%", percentages[0]);
        // Only item 41 of 81 shows this text (4100 / 81 = 50, rounded down), so the bar must be
        // seen at that very step.
        Assert.Contains("50%", percentages);
        Assert.All(percentages, shown => Assert.InRange(int.Parse(shown.TrimEnd('%')), 0, 100));
        Assert.False(game.IsOpen<LoadingForm>());
        Assert.True(SceneLoadManager.IsActiveSceneMainScene());
    }

    // The first procedure is entered at the end of the first frame, when the day timer already runs and the clock stands on
    // the device's time.
    [Fact]
    public void The_entry_sets_up_its_clocks_before_the_first_procedure_which_waits_for_the_first_frames_end()
    {
        using var game = new GameDriver().Launch();
        // Launch alone runs no frame, so no procedure has been entered yet.
        Assert.Null(GameEntry.Procedure.CurrentProcedure);
        Assert.True(GameEntry.Timer.IsCountDownTimer(nameof(TimerPlayType.dayTimer)));
        Assert.Equal(game.Clock.GetUtcNow().ToUnixTimeSeconds(), Utils.GetTimeNow());

        game.Step();

        Assert.IsType<ProcedureLaunch>(GameEntry.Procedure.CurrentProcedure);
        Assert.Equal(1, Time.FrameCount);
    }

    // The reload of the island loads the main scene again; the entry and all its components stay the same objects, and the
    // day timer is the one that ran before.
    [Fact]
    public void A_reload_of_the_island_keeps_every_component_of_the_entry()
    {
        using var game = new GameDriver().Launch();
        game.WaitUntilLoaded();
        // A local function, so that the second call reads the properties anew after the reload;
        // Zip then pairs old and new by position and Same compares identity, not equality.
        object[] Components() =>
        [
            GameEntry.Base, GameEntry.Config, GameEntry.DataTable, GameEntry.Event, GameEntry.FileSystem, GameEntry.Localization,
            GameEntry.Procedure, GameEntry.Resource, GameEntry.Setting, GameEntry.Sound, GameEntry.UI, GameEntry.WebRequest,
            GameEntry.Timer, GameEntry.UtilityTools, GameEntry.LGlobaData,
        ];
        var before = Components();

        SceneLoadManager.Jump2Loading();
        game.WaitUntilLoaded();

        Assert.All(before.Zip(Components()), pair => Assert.Same(pair.First, pair.Second));
        Assert.True(GameEntry.Timer.IsCountDownTimer(nameof(TimerPlayType.dayTimer)));
        Assert.Equal(GlobalVariables.UID, GameEntry.User.uid);
    }

    // The bar counts 10 + 43 + 28 = 81 items, 43 of them the tables; a screen wider than 16:9 lifts the bottom block by the
    // share that its height falls short (r = 0.5 at 2560 x 720), and the marker stands at x = -545.
    [Theory]
    [InlineData(1280, 720, 56)]
    [InlineData(2560, 720, 84)]
    [InlineData(1024, 768, 56)]
    public void The_loading_form_counts_its_tables_and_keeps_its_bottom_block_in_view(int width, int height, float bottom)
    {
        List<string> progress = [];
        using var game = new GameDriver(new DriverOptions
        {
            Size = new Vector2Int(width, height),
            LogSink = (_, line) => progress.AddRange(line.StartsWith("Progress:", StringComparison.Ordinal) ? [line] : []),
        }).Launch();
        game.WaitUntil(game.IsOpen<LoadingForm>, 30);

        // Positions count from the parent's centre, so subtracting minus half its height gives the
        // distance from its lower edge. At 2560 x 720 a 16:9 screen would be 1440 high; half of
        // that is missing, and 56 * 1.5 = 84. The narrower 1024 x 768 keeps 56.
        Assert.Equal(bottom, game.Find("LoadingForm/bot")!.LocalPosition.Y - game.Find("LoadingForm/bot")!.Parent!.Size.Y / -2, tolerance: 0.5);
        Assert.Equal(-545, game.Find("LoadingForm/bot/imgPoint")!.LocalPosition.X);
        Assert.False(game.IsShown("LoadingForm/txtOtherID"));
        game.WaitUntilLoaded();
        Assert.Equal(FormattableString.Invariant($"Progress:{1 / 81f}"), progress[0]);
        // Index 42 is the 43rd line and so the last table. The expected text comes from the same
        // single-precision division in the invariant culture, because the strings must match digit
        // for digit.
        Assert.Equal(FormattableString.Invariant($"Progress:{43 / 81f}"), progress[42]);
    }

    // Every step of the bar shows: one a table up to 43, one a delivered asset of the labels up to 71, where the finished preload
    // leaves it; the save check then creeps a step every 60 frames and ends at 81, and the scene adds one every 10 frames.
    [Fact]
    public void The_loading_bar_steps_through_every_table_and_every_asset_of_the_labels()
    {
        List<int> steps = [];
        using var game = new GameDriver(new DriverOptions
        {
            LogSink = (_, line) => steps.AddRange(line.StartsWith("Progress:", StringComparison.Ordinal)
                ? [(int)Math.Round(float.Parse(line["Progress:".Length..], CultureInfo.InvariantCulture) * 81)]
                : []),
        }).Launch();
        HashSet<string> shown = [];
        game.WaitUntil(() =>
        {
            if (game.IsOpen<LoadingForm>())
            {
                shown.Add(game.TextOf("LoadingForm/imgBG"));
            }

            return game.IsLoaded;
        }, 30);

        Assert.Equal(Enumerable.Range(1, 71), steps.Take(71));
        // The save check's share is whatever follows item 71 up to 81. Its length depends on how
        // long the check takes: one that ends before its first creep leaves just 81, one that
        // crept twice leaves 72, 73, 81.
        var check = steps.Skip(71).TakeWhile(step => step <= 81).ToList();
        Assert.Equal(81, check[^1]);
        // All but the last are creeping steps without a gap; the last is the jump to the full
        // share.
        Assert.Equal(Enumerable.Range(72, check.Count - 1), check.SkipLast(1));
        Assert.Equal(Enumerable.Range(82, steps.Count - 71 - check.Count), steps.Skip(71 + check.Count));
        // The scene's steps depend on how many frames its load takes, so a quick load may add
        // none.
        Assert.InRange(steps.Count - 71 - check.Count, 0, 2);
        // The form shows whole percents rounded down, so item 44 reads 54% and item 71 reads 87%.
        Assert.All(Enumerable.Range(44, 28), step => Assert.Contains($"{step * 100 / 81}%", shown));
        // An asset can carry more than one label, hence Distinct. This ties the 28 used above to
        // the catalog: a newly labelled asset fails here and means that the constants need
        // changing.
        var labelled = PreloadConfig.PreloadLabelNames.SelectMany(AssetCatalog.Current.AddressesOf).Distinct().Count();
        Assert.Equal(28, labelled);
    }

    // A backend that never answers: the save check moves the bar one item every 60 frames, ten items at most, and start-up goes
    // on when the request runs out of time, with the check's share full (81 of 81). Main comes 0.05 s after the scene is in.
    [Fact]
    public void A_silent_backend_lets_the_bar_creep_ten_steps_sixty_frames_apart_until_the_request_times_out()
    {
        const float requestSeconds = 15;
        List<(int Frame, int Step, string Procedure)> steps = [];
        using var game = new GameDriver(new DriverOptions
        {
            Services = local => local with { Backend = new SilentBackend(), RequestSeconds = requestSeconds },
            LogSink = (_, line) => steps.AddRange(line.StartsWith("Progress:", StringComparison.Ordinal)
                ? [(Time.FrameCount, (int)Math.Round(float.Parse(line["Progress:".Length..], CultureInfo.InvariantCulture) * 81),
                    GameEntry.Procedure.CurrentProcedure!.GetType().Name)]
                : []),
        }).Launch();
        // Announced before the wait, as the error comes up while the frames run.
        game.ExpectError("timed out");
        game.WaitUntil(() => GameEntry.Procedure.CurrentProcedure is ProcedureCheckUserData, 30);
        var entered = Time.FrameCount;
        int? sceneLoaded = null;
        // Keeps the first frame in which the form is gone; while it is open the value stays null
        // and is tried again. Set only now, with the form already open, since a frame before its
        // opening would count as the end of loading.
        game.EachFrame = () => sceneLoaded ??= game.IsOpen<LoadingForm>() ? null : Time.FrameCount;
        game.WaitUntil(() => GameEntry.Procedure.CurrentProcedure is ProcedureMain, 60);
        var main = Time.FrameCount;

        var check = steps.Where(step => step.Procedure == nameof(ProcedureCheckUserData)).ToList();
        // 81 is expected twice: once as the tenth creeping step and once when the check ends and
        // fills its share.
        Assert.Equal(Enumerable.Range(72, 10).Append(81), check.Select(step => step.Step));
        // Ten steps, 60 frames apart, put the last one 540 frames after the first.
        Assert.Equal(Enumerable.Range(0, 10).Select(k => check[0].Frame + (60 * k)), check.Take(10).Select(step => step.Frame));
        Assert.InRange(check[0].Frame - entered, 59, 60);
        // At 60 frames a second the 15 seconds are 900 frames, with up to three more for the
        // timeout to be noticed.
        Assert.InRange(check[^1].Frame - entered, requestSeconds * 60, (requestSeconds * 60) + 3);

        // 0.05 s is three frames; the countdown ends on its update after that, and the scene's step moves on in the next frame.
        Assert.InRange(main - sceneLoaded!.Value, 4, 6);
    }

    // The steps of a reload's scene were used up at the start: its form shows "0%" until the scene is in, and this time the form's
    // own "gameplay_loading_start" reaches the analytics beside "gameplay_loading_done".
    [Fact]
    public void A_reload_moves_no_bar_and_sends_both_loading_events()
    {
        List<string> progress = [];
        using var game = new GameDriver(new DriverOptions
        {
            LogSink = (_, line) => progress.AddRange(line.StartsWith("Progress:", StringComparison.Ordinal) ? [line] : []),
        }).Launch();
        game.WaitUntilLoaded();
        // Gives the first start's events time to reach the log, so that they fall before the line
        // count and not among the reload's.
        game.Wait(1);
        var log = Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName);
        var before = File.ReadAllLines(log).Length;
        progress.Clear();

        SceneLoadManager.Jump2Loading();
        List<string> shown = [];
        game.WaitUntil(() =>
        {
            shown.AddRange(game.IsOpen<LoadingForm>() ? [game.TextOf("LoadingForm/imgBG")] : []);
            return game.IsLoaded && GameEntry.Procedure.CurrentProcedure is ProcedureMain;
        }, 30);
        game.Wait(1);

        Assert.Empty(progress);
        // Needed beside the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.Equal("0%", text));
        var sent = File.ReadAllLines(log)[before..];
        Assert.Single(sent, line => line.Contains("gameplay_loading_start", StringComparison.Ordinal));
        Assert.Single(sent, line => line.Contains("gameplay_loading_done", StringComparison.Ordinal));
    }

    // The managers start in their order, each with its line; the first that fails takes the later ones with it, and the main
    // screen and the task form open all the same.
    [Fact]
    public void A_manager_that_fails_to_start_skips_the_later_ones_but_not_the_main_screen()
    {
        List<string> lines = [];
        using var game = new GameDriver(new DriverOptions
        {
            LogSink = (_, line) => lines.AddRange(System.Text.RegularExpressions.Regex.IsMatch(line, "^Init [0-9]+$") ? [line] : []),
        }).Launch();
        game.WaitUntilLoaded();
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"Init {n}"), lines);

        var chest = Tables.Config[ConfigId.FirstOrderChest];
        // The row is replaced by a copy with a single value in Data, which makes a manager's start
        // fail with an index error. The untouched row stays in chest and is put back after the
        // run, so the edit does not linger in Tables.
        Tables.Config.Replace(chest with { Data = "1" });
        game.ExpectError("Index was outside the bounds");
        lines.Clear();
        SceneLoadManager.Jump2Loading();
        game.WaitUntil(() => game.IsLoaded && GameEntry.Procedure.CurrentProcedure is ProcedureMain, 30);
        game.Wait(1);
        Tables.Config.Replace(chest);

        // Ten lines came at the first start; now they break off after the sixth, while the forms
        // checked next must still be open.
        Assert.Equal(Enumerable.Range(1, 6).Select(n => $"Init {n}"), lines);
        Assert.True(game.IsOpen<MainForm>() && game.IsOpen<TaskForm>());
    }

    [Theory]
    [InlineData("Level", "missing")]
    [InlineData("Level", "empty")]
    [InlineData("UIForm", "cut short")]
    [InlineData("Shop", "missing")]
    [InlineData("Config", "one bit changed")]
    [InlineData("ElementItem", "built wrong")]
    public void A_missing_or_damaged_table_stops_the_start_with_its_name(string table, string damage)
    {
        using var content = new EditedTables();
        // Read before the deletion, as most cases write a changed copy back. "missing" has no case
        // in the switch because the deletion is all it needs.
        var bytes = File.ReadAllBytes(content.FileOf(table));
        File.Delete(content.FileOf(table));
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(content.FileOf(table), []);
                break;
            case "cut short":
                File.WriteAllBytes(content.FileOf(table), bytes[..^3]);
                break;
            case "one bit changed":
                // Flips the lowest bit of the last byte. The length stays the same, so a check on
                // size alone would let this through.
                bytes[^1] ^= 1;
                File.WriteAllBytes(content.FileOf(table), bytes);
                break;
            case "built wrong":
                // The same shortened bytes as in "cut short", but handed to content.Replace
                // instead of being written straight to the file.
                content.Replace(table, bytes[..^3]);
                break;
        }

        AssertStartFails(content, naming: table);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_stops_the_start()
    {
        using var content = new EditedTables();
        // The table itself can be read; it is the scene it names that does not exist. The error
        // must therefore name the scene, not the table.
        content.Replace("Scene", new DRScene(2, "Atlantis", 0));

        AssertStartFails(content, naming: "Atlantis");
    }

    [Fact]
    public void A_board_that_cannot_be_built_stops_the_start()
    {
        using var content = new EditedTables();
        var layout = Path.Combine(content.Options.ContentDirectory, "map", "MapAreaData.json");
        // Renames the property within the text, so the file is still valid JSON but the board's
        // cells are not found under their name.
        File.WriteAllText(layout, File.ReadAllText(layout).Replace(nameof(AreaData.AreaMapDatas), "NoCells"));
        // AssertStartFails does not fit here, as it looks for a quoted name in the message, so
        // errors are let through and the exit code and the single box are checked directly.
        using var game = new GameDriver(content.Options with { ThrowOnError = false }).Launch();

        game.Wait(10);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("could not be built", Assert.Single(game.MessageBoxes));
    }

    // The main scene is the active one from its load on, also while a reload runs; a load says what it does in three lines.
    [Fact]
    public void A_scene_load_logs_its_request_its_mode_and_its_end_in_that_order()
    {
        List<string> lines = [];
        using var game = new GameDriver(new DriverOptions
        {
            LogSink = (_, line) => lines.AddRange(line.StartsWith("AsyncLoadScene ", StringComparison.Ordinal)
                || line.StartsWith("LoadSceneMode ", StringComparison.Ordinal) || line == "LoadSceneAsync complete" ? [line] : []),
        }).Launch();
        game.WaitUntil(() => GameEntry.Procedure.CurrentProcedure is ProcedureLoadMainSceneData, 30);
        Assert.False(SceneLoadManager.IsActiveSceneMainScene());
        game.WaitUntilLoaded();
        Assert.True(SceneLoadManager.IsActiveSceneMainScene());
        // The first load wrote the same three lines, so they are cleared to leave those of the
        // reload.
        lines.Clear();

        SceneLoadManager.Jump2Loading();
        game.WaitUntil(game.IsOpen<LoadingForm>);
        Assert.True(SceneLoadManager.IsActiveSceneMainScene());
        game.WaitUntilLoaded();

        Assert.Equal(["AsyncLoadScene BrindlemarkMain False", "LoadSceneMode BrindlemarkMain Single isActive False", "LoadSceneAsync complete"], lines);
    }

    [Fact]
    public void A_reload_closes_the_forms_and_replaces_the_scene_but_not_the_entry()
    {
        using var game = GameDriver.Start();
        // Taken before the reload to compare afterwards: the board must be dead by then, and the
        // timer must be the same object.
        var (board, timer) = (Map.Instance, GameEntry.Timer);
        GameEntry.UI.OpenUIForm(UIFormId.SettingLanguageForm);
        game.WaitForForm<SettingLanguageForm>();

        SceneLoadManager.Jump2Loading();
        game.WaitUntil(game.IsOpen<LoadingForm>);
        Assert.True(game.IsShown("LoadingForm/imgIconBG"));
        Assert.Equal("0%", game.TextOf("LoadingForm/imgBG"));
        game.WaitUntilLoaded();

        Assert.False(game.IsOpen<SettingLanguageForm>() || game.IsOpen<LoadingForm>() || board.IsAlive);
        Assert.True(game.IsOpen<MainForm>());
        Assert.Same(timer, GameEntry.Timer);
    }

    [Fact]
    public void Analytics_start_after_the_save_check_and_send_a_frames_properties_together()
    {
        using var game = GameDriver.Start();
        // Lets properties still waiting from the start go out first, so that the changes below
        // share one frame without them.
        game.Step(5);
        GameEntry.User.Diamond = 77;
        GameEntry.User.Diamond = 78;
        UserDataManager.Instance.AddBuyEnergyCostDiamondCount(10);
        UserDataManager.Instance.AddWatchAdTotal(5);
        game.Step(2);

        var log = File.ReadAllText(Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName));
        Assert.DoesNotContain("gameplay_loading_start", log);
        Assert.Contains("gameplay_loading_done", log);
        // The four changes leave as one object: diamond appears once with its last value, 78, and
        // the 77 set in the same frame is not in it.
        Assert.Contains("""{"diamond":78,"buy_energy_diamond_total":10,"watch_ad":5}""", log);
        // The line break pins the end of the name; without it "_1" would also match a longer
        // number such as "_10".
        Assert.Contains("app gp_buy_energy_diamond_total_1\n", log);
        Assert.Contains("attribution af_watch_ad_5\n", log);
    }

    // Each collection group goes out once, under its English name with the apostrophes dropped, lower-cased and with spaces
    // turned into underscores (other punctuation stays), and with the highest level discovered in it; an id without a row is
    // passed over. A setter's change before the service starts is lost, and the start sends the value as it then stands.
    [Fact]
    public void The_collection_groups_go_out_once_under_their_english_names_with_the_highest_level()
    {
        using var game = new GameDriver().Launch();
        // Tracking must not have started yet, which the next line confirms, because the changes
        // below are meant to happen before it.
        game.WaitUntil(() => GameEntry.Procedure.CurrentProcedure is ProcedureLoadMainSceneData, 30);
        Assert.False(SdkManager.IsTrackingInitialized);
        Tables.Languageconfig.Replace(Tables.Languageconfig[600080] with { En = "Ann's Timber, Mk. II" });
        var user = GameEntry.User;
        // The expected level 5 belongs to 40105, placed in the middle so that keeping the first or
        // the last id would give the wrong answer. 99999 is the id without a row.
        foreach (var id in new[] { "40102", "40105", "40103", "99999" })
        {
            user.unLockElementItem[id] = new DiscoverData();
        }

        user.unLockWonderItem["80102"] = new DiscoverData();
        user.Diamond = 55;
        game.WaitUntilLoaded();
        game.Wait(1);

        var lines = File.ReadAllLines(Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName));
        var groups = Assert.Single(lines, line => line.Contains("anns_timber", StringComparison.Ordinal));
        // "Ann's Timber, Mk. II" loses its apostrophe and keeps its comma and full stop.
        Assert.Contains("\"anns_timber,_mk._ii\":5", groups);
        Assert.Contains("\"heartwood\":2", groups);
        // A line with diamond alone would be the setter's own change, which must be lost; the
        // comma in the next check shows that the value went out together with others.
        Assert.DoesNotContain(lines, line => line.EndsWith("{\"diamond\":55}", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("\"diamond\":55,", StringComparison.Ordinal));

        // A second call must add nothing, so the whole log still has a single line with the group.
        TrackingUserPropertyManager.Instance.TrackUserElmentsPropertyAsync(user);
        game.Wait(1);
        Assert.Single(File.ReadAllLines(Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName)), line => line.Contains("anns_timber", StringComparison.Ordinal));
    }

    [Fact]
    public void Asset_requests_are_served_one_a_frame_in_order()
    {
        using var game = GameDriver.Start();
        // The queue has to be empty first, or the steps below would serve other requests.
        game.WaitUntil(() => GameEntry.Resource.LoadWaitingAssetCount == 0);
        game.ExpectError("Nothing.png");
        List<string> answers = [];
        foreach (var address in new[] { AssetUtility.GetUIAsset("Nothing"), AssetUtility.GetUIAsset("icon_coin"), "icon_coin" })
        {
            // Both callbacks write to one list, the asset's name on success and the message on
            // failure, so the list shows the order of the answers.
            GameEntry.Resource.LoadAsset(address, asset => answers.Add(((Sprite)asset).Name), answers.Add);
        }

        // The address without a path is refused within the call itself and takes no frame, so it
        // is answered first although it was asked last.
        Assert.Equal(["Asset name 'icon_coin' is invalid."], answers);
        // The missing file takes up a frame of its own, and the good request behind it waits for
        // the next one.
        game.Step();
        Assert.Equal("Can not load this asset from asset database.", answers[^1]);
        game.Step();
        Assert.Equal("icon_coin", answers[^1]);
    }

    /// <summary>
    /// Runs a start on damaged content and expects it to end with exit code 1, one message box that
    /// has the name in quotes, and the name in the local log file. No save file may exist
    /// afterwards, so the failure has to come before one is written.
    /// </summary>
    private static void AssertStartFails(EditedTables content, string naming)
    {
        using var game = new GameDriver(content.Options).Launch();
        game.ExpectError(naming);
        // A fixed time, as a start that fails does not reach the loaded state one could wait for.
        game.Wait(10);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"\"{naming}\"", Assert.Single(game.MessageBoxes));
        Assert.Contains(naming, File.ReadAllText(Path.Combine(game.DataDirectory, NativeLogx.FileName)));
        Assert.False(File.Exists(Path.Combine(game.DataDirectory, BmUserData.FileName)));
    }

    private sealed class SilentBackend : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Ends only through the token, when the request runs out of time or is dropped; the
            // cancelled delay then throws, so no response is ever returned.
            await Task.Delay(Timeout.Infinite, cancellationToken);
            throw new OperationCanceledException(cancellationToken);
        }
    }
}
