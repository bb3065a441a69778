/*
 * Tests the game's shared helpers: time texts, day arithmetic, random ranges, constants, message
 * dispatch, singletons, sound, language, camera, the mask, asset loading and the analytics log.
 * Pure functions are called directly, while tests that need engine or game state start a
 * BareEngine or a GameDriver of their own and dispose it at the end. No instance fields are
 * shared, but some state is static, such as the tables and Keeper.Inits, and a test that changes
 * it must set it up or put it back itself. The private Keeper and Ledger exist to exercise the two
 * singleton base classes.
 */
using Brindlemark.Services;

namespace Brindlemark.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// The four formats differ at the edges. A negative count reads as zero. At 86400 s the first
    /// two show zero, and past a day they return an empty text; the third lets the hours grow, and
    /// the fourth drops whole days. So 97205 s, which is 27 h 0 min 5 s, gives "27:00:05" and
    /// "03:00:05".
    /// </summary>
    [Theory]
    [InlineData(-5, "0:00:00", "00:00", "00:00:00", "00:00:00")]
    [InlineData(3725, "1:02:05", "02:05", "01:02:05", "01:02:05")]
    [InlineData(86400, "0:00:00", "00:00", "24:00:00", "00:00:00")]
    [InlineData(97205, "", "", "27:00:05", "03:00:05")]
    [InlineData(35999, "9:59:59", "59:59", "09:59:59", "09:59:59")]
    [InlineData(36000, "10:00:00", "00:00", "10:00:00", "10:00:00")]
    [InlineData(90061, "", "", "25:01:01", "01:01:01")]
    public void Countdown_texts(int seconds, string hms, string ms, string unbounded, string withinDay)
    {
        Assert.Equal(hms, Utils.TimeSecondsFormatHms(seconds));
        Assert.Equal(ms, Utils.TimeSecondsFormatMs(seconds));
        Assert.Equal(unbounded, Utils.TimeSecondsFormatHmsMore(seconds));
        Assert.Equal(withinDay, Utils.SecondConversion(seconds));
    }

    // Up to a day the short forms; beyond it the days-and-hours text; a count of days only from a whole day on.
    [Theory]
    [InlineData(3725, "1:02", "1:02", "01:02:05")]
    [InlineData(86400, "0:00", "0:00", "2d")]
    [InlineData(86399, "23:59", "23:59", "23:59:59")]
    [InlineData(86401, "", "1d 0h", "2d")]
    [InlineData(97205, "", "1d 3h", "2d")]
    public void Countdown_texts_in_words(int seconds, string hm, string dhm, string day)
    {
        using var game = GameDriver.Start();
        Assert.Equal(hm, Utils.TimeSecondsFormatHm(seconds));
        Assert.Equal(dhm, Utils.TimeSecondsFormatDhm(seconds));
        // With floor set to false a day just begun counts in full: 86400 s is one whole day and
        // reads "2d", while 86399 s still reads as a clock.
        Assert.Equal(day, Utils.TimeSecondsFormatDay(seconds, floor: false));
    }

    [Fact]
    public void Shared_names_and_the_json_reader_that_is_not_offered()
    {
        Assert.Equal(("Default", "UI", "Targetable Object"), (Constant.Layer.DefaultLayerName, Constant.Layer.UILayerName, Constant.Layer.TargetableObjectLayerName));
        Assert.Equal(("NextSceneId", "GameMode", "FubenId"), (Constant.ProcedureData.NextSceneId, Constant.ProcedureData.GameMode, Constant.ProcedureData.FubenId));
        Assert.Equal(("Setting.{0}Muted", "Setting.{0}Volume"), (Constant.Setting.SoundGroupMuted, Constant.Setting.SoundGroupVolume));
        // The group name goes in place of {0}, so "UISound" in "Setting.{0}Muted" gives
        // "Setting.UISoundMuted".
        Assert.Equal(("Setting.UISoundMuted", "Setting.MusicVolume"), (Constant.Setting.MutedOf("UISound"), Constant.Setting.VolumeOf("Music")));
        Assert.False(GeneralConfig.InternalBuild);
        var refused = Assert.Throws<NotSupportedException>(() => JsonTextHelper.ToObject(typeof(int[]), "[1]"));
        Assert.Equal("ToObject(Type objectType, string json)", refused.Message);
    }

    // The layer ids are those of the engine's layers of those names; there is no layer of targetable objects, which the engine
    // answers with -1, as it does for any name it does not know.
    [Fact]
    public void The_layer_ids_are_looked_up_by_their_names()
    {
        Assert.Equal(
            ((int)SortingLayer.Default, (int)SortingLayer.UI, -1),
            (Constant.Layer.DefaultLayerId, Constant.Layer.UILayerId, Constant.Layer.TargetableObjectLayerId));
        // The lookup is case-sensitive: "Default" is a layer, "default" is not.
        Assert.Equal(-1, LayerNames.IdOf("default"));
    }

    // Of two rows of one wonder chain at the same level the first stays; what the map held already takes part.
    [Fact]
    public void The_top_of_each_wonder_chain_is_its_first_row_of_the_highest_level()
    {
        using var game = GameDriver.Start();
        // The copy keeps the rows and their order as they were before the table is changed below.
        var rows = Tables.ElementWonderItem.Rows.ToList();
        var top = rows.MaxBy(row => row.Level)!;
        // The twin is moved into the top row's chain at the same level. It must stand after the
        // top row, which the next assertion checks, or the tie would not show that the earlier row
        // wins.
        var twin = rows.Last(row => row.Type != top.Type);
        Assert.True(rows.IndexOf(twin) > rows.IndexOf(top));
        // Counts the other chains that still have a row once the twin has left its own.
        var others = rows.Where(row => row.Type != top.Type && row != twin).Select(row => row.Type).Distinct().Count();
        Tables.ElementWonderItem.Replace(twin with { Type = top.Type, Level = top.Level });
        // The entry under -7 belongs to no chain and must survive the call untouched.
        Dictionary<int, (int Level, int Id)> highest = new() { [-7] = (99, 1) };

        Utils.GetAllWonderItemMaxLvId(highest);
        // The table is static, so the row is put back before the assertions, which could otherwise
        // fail and leave it altered.
        Tables.ElementWonderItem.Replace(twin);

        Assert.Equal((top.Level, top.Id), highest[top.Type]);
        Assert.Equal((99, 1), highest[-7]);
        // The two extra entries are the top row's chain and the seeded -7.
        Assert.Equal(others + 2, highest.Count);
    }

    /// <summary>
    /// Only full days count, so 86399 s apart gives 0. Single precision holds just even numbers in
    /// the range of the last two rows: 17279999 rounds up to 17280000, exactly 200 days, while
    /// 17279997 rounds down to 17279996 and stays at 199.
    /// </summary>
    [Theory]
    [InlineData(0, 86399, 0)]
    [InlineData(86399, 0, 0)]
    [InlineData(172800, 86400, 1)]
    [InlineData(0, 3 * 86400, 3)]

    // Past 2^24 s the difference is counted in single precision: a second short of 200 days reads as 200.
    [InlineData(17279999, 0, 200)]
    [InlineData(0, 17279997, 199)]
    public void Whole_days_between_two_times_do_not_depend_on_their_order(long a, long b, int days) =>
        Assert.Equal(days, Utils.GetSubDays(a, b));

    /// <summary>
    /// The bounds may come in either order, and a lone number serves as both ends.
    /// </summary>
    [Theory]
    [InlineData("7|3", 3, 7)]
    [InlineData("3|7", 3, 7)]
    [InlineData("5", 5, 5)]
    public void A_random_number_from_a_range_includes_both_ends(string range, int low, int high)
    {
        using var engine = new BareEngine();
        List<string> said = [];
        Log.Written += (_, line, _) => said.Add(line);
        // The widest range has five values, so with 400 draws it is all but certain that each
        // turns up if they are equally likely. Comparing the whole set then proves both ends are
        // included and nothing lies outside.
        var drawn = Enumerable.Range(0, 400).Select(_ => Utils.GetRandom(range)).ToHashSet();
        Assert.Equal(Enumerable.Range(low, high - low + 1), drawn.Order());

        // Each draw writes its lower bound and its upper bound plus one to the console.
        Assert.Equal(Enumerable.Repeat($"GetRandom {low} {high + 1}", 400), said);
    }

    /// <summary>
    /// With the day starting at 5, 04:59 still belongs to the day before and 05:00 opens a new one.
    /// The last row is DateTime.MinValue, from which five hours cannot be subtracted without an
    /// exception; the answer must be false all the same.
    /// </summary>
    [Theory]
    [InlineData("2026-06-02 04:59", "2026-06-01 05:00", true)]
    [InlineData("2026-06-02 04:59", "2026-06-02 05:00", false)]
    [InlineData("0001-01-01 00:00", "2026-06-02 05:00", false)]
    public void Days_can_begin_at_a_later_hour(string a, string b, bool same) =>
        Assert.Equal(same, Utils.IsSameDay(DateTime.Parse(a), DateTime.Parse(b), refreshTime: 5));

    [Fact]
    public void Texts_that_need_the_running_game()
    {
        using var game = GameDriver.Start();
        game.ExpectError("1.a.2");

        Assert.Equal("1d 0h", Utils.TimeSecondsFormat(86401));
        Assert.Equal(["2d", "1d"], [Utils.TimeSecondsFormatDay(86400, floor: false), Utils.TimeSecondsFormatDay(86400, floor: true)]);
        // The expected numbers weigh each part a hundred times the next: "1.12.0" is 1 * 10000 +
        // 12 * 100 + 0 = 11200, and "1.0" is 100. A part that is not a number makes the whole
        // result 0 and logs the error announced above.
        Assert.Equal([100, 11200, 3, 0], new[] { "1.0", "1.12.0", "3", "1.a.2" }.Select(GlobalVariables.GetVersion));
        Assert.NotEmpty(game.ExpectedErrors);
        Assert.StartsWith(
            "mailto:a@b.example?subject=Brindlemark%2BFeedback&body=My%2Bsuggestion%2Bis%3A%0A",
            Utils.FeedbackLink("a@b.example"));
    }

    [Fact]
    public void A_message_reaches_the_handlers_that_were_registered_when_it_was_sent()
    {
        var dispatcher = new MessageDispatcher();
        var calls = 0;
        dispatcher.RegisterMessageHandler(PlotEvents.Shrink, Leave);
        dispatcher.RegisterMessageHandler(PlotEvents.Shrink, Count);
        dispatcher.RegisterMessageHandler(PlotEvents.Shrink, Count);

        for (var i = 0; i < 3; i++)
        {
            dispatcher.SendMessage(PlotEvents.Shrink);
        }

        // Leave runs first and unregisters one Count per message, but a message still reaches the
        // handlers present when it was sent. The first send therefore counts 2, the second 1 and
        // the third 0, where Leave finds nothing to remove.
        Assert.Equal(2 + 1 + 0, calls);

        void Count(PlotEvents message, object? arg) => calls++;

        void Leave(PlotEvents message, object? arg) => dispatcher.UnRegisterMessageHandler(message, Count);
    }

    // A twin destroys its own node without setting up; a reload of the scene takes the manager with it, and the next use
    // makes a fresh one on a node of the type's name that sets up again.
    [Fact]
    public void A_scene_manager_is_single_and_is_not_revived_while_its_scene_ends()
    {
        using var game = GameDriver.Start();
        // The counter is static and outlives a test, so it starts from zero here.
        Keeper.Inits = 0;
        var first = Keeper.Instance;
        Assert.False(new Node("Twin").Add<Keeper>().Node.IsAlive);
        Assert.Same(first, Keeper.Instance);
        Assert.Equal((1, nameof(Keeper)), (Keeper.Inits, first.Node.Name));

        SceneLoadManager.Jump2Loading();
        game.WaitUntilLoaded();

        // Keeper reads Instance in its own OnDestroy, so a null here shows that this read during
        // the scene's end created no replacement.
        Assert.Null(Keeper.Existing);
        var second = Keeper.Instance;
        Assert.NotSame(first, second);
        Assert.Equal((2, nameof(Keeper), true), (Keeper.Inits, second.Node.Name, second.IsAlive));
    }

    [Fact]
    public void A_plain_manager_that_is_forgotten_is_made_anew_while_old_holders_keep_theirs()
    {
        using var game = GameDriver.Start();
        var old = Ledger.Instance;
        old.Lines = 3;
        Assert.Same(old, Ledger.Instance);

        // Only the shared reference is dropped. The old object keeps its 3 lines, and the next use
        // of Instance builds one with 0.
        Ledger.SingleRefDestroy();

        Assert.NotSame(old, Ledger.Instance);
        Assert.Equal((3, 0), (old.Lines, Ledger.Instance.Lines));
        Assert.Same(Ledger.Instance, Ledger.Instance);
    }

    [Fact]
    public void The_players_switches_silence_new_sounds_and_the_music()
    {
        using var game = GameDriver.Start();
        List<SoundAgent> started = [];
        GameEntry.Sound.Started += started.Add;
        GameEntry.LGlobaData.ChangeAudioSetting();
        GameEntry.LGlobaData.ChangeMusicSetting();

        var click = GameEntry.Sound.PlayUISound(UiSound.Click);
        var music = GameEntry.Sound.PlayBGMMusic();
        // The music does not have to start within the call, so the test waits until its serial
        // number is reported.
        game.WaitUntil(() => started.Exists(sound => sound.SerialId == music));

        // A silenced click is still started and reported, only at volume 0, whereas the music is
        // muted as a group and the choice is stored in the settings. An id such as 9999 yields
        // serial number 0.
        Assert.Equal(0, started.Single(sound => sound.SerialId == click).Settings.VolumeInSoundGroup);
        Assert.True(GameEntry.Sound.IsMuted("Music") && GameEntry.Setting.GetBool(Constant.Setting.MusicMuted));
        Assert.Equal(0, GameEntry.Sound.PlayUISound(9999));
    }

    [Fact]
    public void Choosing_a_language_changes_the_labels_at_once_and_is_remembered()
    {
        using var game = GameDriver.Start(new DriverOptions { Language = "Fr" });
        var label = Kit.Heading(UIFormInstances.Instance.Node, "Probe", TextId.LanguageName);
        Assert.Equal("Français", label.Text);
        GameEntry.UI.OpenUIForm(UIFormId.SettingLanguageForm);
        game.WaitForForm<SettingLanguageForm>();

        // The label is checked straight after the click with no frame in between, so the change
        // must reach existing labels synchronously.
        game.WaitFor("SettingLanguageForm/German").Require<Button>().Click();

        Assert.Equal("Deutsch", label.Text);
        Assert.True(game.IsShown("German/CheckMark"));
        Assert.False(game.IsShown("French/CheckMark"));
        game.Restart();
        Assert.Equal(SystemLanguage.German, LanguageManager.Instance.CurLanguage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_the_camera_input_leaves_a_zoom_that_the_tutorial_holds(bool tutorialHolds)
    {
        using var game = GameDriver.Start();
        if (tutorialHolds)
        {
            NewUserGuideManager.Instance.DisableCamerWheel();
        }

        var zoom = BoardCamera.Main.Node.Require<CameraZoom>();
        GlobalFunction.EnableCameraControl(false);
        Assert.Equal((false, true), (BoardCamera.Drag.Enabled, zoom.LockCamera));

        // Drag always comes back, but the zoom lock is released only if the tutorial does not hold
        // it.
        GlobalFunction.EnableCameraControl(true);
        Assert.Equal((true, tutorialHolds), (BoardCamera.Drag.Enabled, zoom.LockCamera));
    }

    /// <summary>The opening cut-scene holds the mask: delayed calls that fire or are cancelled, once or twice, leave it up.</summary>
    [Fact]
    public void Cancelling_a_delayed_call_takes_down_only_the_mask_that_it_put_up()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        game.WaitUntil(() => UIFormStateManger.Instance.CurrState is TimeLineGuidePlotUIFormState);
        var masking = ReactiveUtils.Delay(1, null, showMask: true);
        masking.Dispose();
        // A second Dispose must not release a hold again, or it would take away the one that
        // belongs to the cut-scene. The unmasked call cancelled next has no hold to release
        // either.
        masking.Dispose();
        ReactiveUtils.Delay(1, null).Dispose();
        ReactiveUtils.Delay(0, null, showMask: true);
        ReactiveUtils.Delay(0, null);
        // Two frames let both zero delays fire, the masked one giving back its own hold only.
        game.Step(2);
        Assert.True(MaskForm.Instance.IsShown);

        // With the scene's hold gone, a masking call's own hold is the one that stands, until it is cancelled.
        UIFormStateManger.Instance.CurrState!.Exit();
        Assert.False(MaskForm.Instance.IsShown);
        masking = ReactiveUtils.Delay(1, null, showMask: true);
        ReactiveUtils.Delay(1, null).Dispose();
        Assert.True(MaskForm.Instance.IsShown);
        masking.Dispose();
        Assert.False(MaskForm.Instance.IsShown);
    }

    [Fact]
    public void An_added_scene_leaves_without_taking_the_board()
    {
        using var game = GameDriver.Start();
        var address = AssetUtility.GetSceneAsset("Annex");
        AssetCatalog.Current.Register(address, () => new SceneAsset(() => _ = new Node("Shed")));

        // A failed load calls Assert.Fail and so ends the test with the loader's message.
        GameEntry.Resource.LoadScene(address, () => { }, Assert.Fail);
        var shed = game.WaitFor("Shed");
        GameEntry.Resource.UnloadScene(address, () => { });

        // No frame passes after UnloadScene, so the added scene's nodes must be gone when it
        // returns.
        Assert.Equal((false, true), (shed.IsAlive, game.Board.IsAlive));
    }

    [Fact]
    public void A_configuration_and_a_dictionary_load_on_demand()
    {
        using var game = GameDriver.Start();
        // The configuration is tab-separated text with one key and value to a line; Speed must be
        // found after a line that starts with #.
        AssetCatalog.Current.Register("Tuning", () => "# note\tx\nSpeed\t3"u8.ToArray());
        AssetCatalog.Current.Register("Words", () => """<Words><String Key="Quit" Value="Leave" /></Words>"""u8.ToArray());

        ConfigPreload.Instance.LoadConfig("Tuning");
        ConfigPreload.Instance.LoadDictionary("Words");
        game.Wait(1);

        Assert.Equal(("3", "Leave"), (GameEntry.Config.GetString("Speed"), GameEntry.Localization.Dictionary.GetString("Quit")));
    }

    [Fact]
    public void The_analytics_log_stays_bounded()
    {
        var folder = Directory.CreateTempSubdirectory("brindlemark-");
        var log = new AnalyticsLog(folder.FullName, TimeProvider.System, "id");
        for (var i = 0; i < 400; i++)
        {
            log.LogEvent(new string('x', 10_000), []);
        }

        // The 400 events carry at least 4,000,000 characters in names alone. The lower bound shows
        // that enough was kept to reach the limit, and the upper one allows the folder's files
        // together slightly more than twice MaxBytes.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), AnalyticsLog.MaxBytes, AnalyticsLog.MaxBytes * 2.1);
        folder.Delete(recursive: true);
    }

    private sealed class Keeper : MonoSingleton<Keeper>
    {
        public static int Inits { get; set; }

        public override void Init() => Inits++;

        // As the board's objects do when they are destroyed along with their manager.
        protected override void OnDestroy() => _ = Instance;
    }

    /// <summary>
    /// Lines marks an instance, so a fresh one is told apart by its 0.
    /// </summary>
    private sealed class Ledger : Singleton<Ledger>
    {
        public int Lines { get; set; }
    }
}
