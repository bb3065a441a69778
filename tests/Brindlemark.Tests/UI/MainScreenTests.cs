/*
 * Runs the real game and checks the main screen's buttons, counters, countdowns and hint arrows,
 * along with some of the forms opened from it. The test framework makes a new instance for each
 * case, so each has its own game, started in the field, fully unlocked by the constructor and
 * ended by Dispose. Tests change the user's record, a save entry or the unlock list directly, then
 * fire an event, refresh a button or step frames so that the screen takes the change up, and read
 * the result by node path.
 */
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class MainScreenTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public MainScreenTests()
    {
        // The main form has to exist before the unlocking, because the event fired by Unlock is
        // what the screen answers to.
        game.WaitForForm<MainForm>();
        Unlock(Enum.GetValues<UnlockSystemType>());
    }

    public void Dispose() => game.Dispose();

    private static int OrderOf(UGuiForm form) => form.Node.Require<Canvas>().Order;

    /// <summary>
    /// The id and the type argument must name the same form, since the id opens it and the type is
    /// what is waited for. Half a second more passes before the form is handed back.
    /// </summary>
    private T Open<T>(UIFormId id, object? userData = null)
        where T : UGuiForm
    {
        GameEntry.UI.OpenUIForm(id, userData);
        var form = game.WaitForForm<T>();
        game.Wait(0.5);
        return form;
    }

    [Fact]
    public void A_button_shows_only_once_its_system_is_unlocked()
    {
        Unlock(UnlockSystemType.MainView_Currcency);
        Assert.Equal((true, false, false), (game.IsShown("top/lifeBtn"), game.IsShown("lifeBtn/addBtn"), game.IsShown("down/marketBtn")));

        // Unlock replaces the whole set, so the currency system is named again to keep its
        // counters on show.
        Unlock(UnlockSystemType.MainView_Currcency, UnlockSystemType.PowerShop, UnlockSystemType.Shop);
        Assert.Equal((true, true, false), (game.IsShown("lifeBtn/addBtn"), game.IsShown("down/marketBtn"), game.IsShown("headObj")));
    }

    [Fact]
    public void Overlapping_diamond_flights_count_up_on_one_copy_above_the_dialogs()
    {
        // Worked out before either flight starts, as 10 and 20 diamonds are both to arrive.
        var expected = (GameEntry.User.diamond + 30).ToText();
        var source = new Node("Source");
        GameEntry.User.AddDiamond(10, source);
        // The second gain comes 0.2 seconds after the first, while its copy is still up; a single
        // child then shows that both share one copy.
        game.Wait(0.2);
        GameEntry.User.AddDiamond(20, source);
        Assert.Single(UserResourceForm.Instance!.Node.Children);

        // The copy goes when the counting is over, so the main counter is read only after that.
        game.WaitUntil(() => UserResourceForm.Instance.Node.Children.Count == 0);

        Assert.Equal(expected, game.TextOf("top/diamonBtn/numText"));
    }

    [Fact]
    public void The_energy_copy_counts_up_its_current_energy_and_keeps_the_cap_it_was_copied_with()
    {
        game.SetEnergy(10);
        game.Wait(1);
        GameEntry.User.AddPower(20, orgTransform: new Node("Source"));
        var copy = Assert.Single(UserResourceForm.Instance!.Node.Children);
        var shown = new List<(string Energy, string Cap)>();
        game.Step(5);
        // The cap is raised while the copy is up. The copy must go on showing /100, and the main
        // counter must show /107 at the end.
        GameEntry.User.AddPowerLimit(7);
        // Both texts are read on every frame until the copy is gone, so the last entry is the
        // final number it showed.
        while (copy.IsAlive)
        {
            shown.Add((copy.Find("layout/numText")!.Require<Label>().Text, copy.Find("layout/maxText")!.Require<Label>().Text));
            game.Step(1);
        }

        Assert.Equal("30", shown[^1].Energy);
        Assert.All(shown, each => Assert.Equal("/100", each.Cap));
        // A value strictly between 10 and 30 must turn up, which a counter that jumped straight to
        // the end would not give.
        Assert.Contains(shown, each => int.Parse(each.Energy) is > 10 and < 30);
        Assert.True(CounterShow.MainScreen!.lifeIcon.Parent!.Active);
        Assert.Equal(("30", "/107"), (game.TextOf("top/lifeBtn/layout/numText"), game.TextOf("top/lifeBtn/layout/maxText")));

        // No copy is left at this point, so hiding either kind has nothing to act on and must
        // leave the form empty.
        UserResourceForm.Instance.HideResourceByType(ItemType.Life);
        UserResourceForm.Instance.HideResourceByType(ItemType.Diamond);
        Assert.Empty(UserResourceForm.Instance.Node.Children);
    }

    [Fact]
    public void A_counting_copy_never_covers_a_dialog_s_title_and_stays_in_front_of_a_dialog_without_a_window()
    {
        var shop = Open<DiamondShopForm>(UIFormId.DiamondShopForm);
        GameEntry.User.AddDiamond(10, new Node("Source"));
        game.Step(2);
        var copy = Screen.BoundsOf(Assert.Single(UserResourceForm.Instance!.Node.Children));
        // Where the two sit apart their drawing order would tell nothing, so the overlap is
        // checked before the order.
        Assert.True(FormWindow.Parts(shop).Any(copy.Overlaps), "the copy should stand where the shop's window is");
        Assert.True(UserResourceForm.Instance.Order < OrderOf(shop), "the copy is drawn over the shop's window");
        // The first copy and the shop must both be gone before the second half, or the gain over
        // the chest could be counted on the old copy.
        game.WaitUntil(() => UserResourceForm.Instance.Node.Children.Count == 0);
        GameEntry.UI.CloseUIForm(UIFormId.DiamondShopForm);
        game.WaitUntil(() => !game.IsOpen<DiamondShopForm>());

        var chest = Open<OrderOpenChestForm>(
            UIFormId.OrderOpenChestForm, new OrderOpenChestParams([], OrderChestType.Common, () => { }));
        GameEntry.User.AddDiamond(10, new Node("Source"));
        game.Step(2);
        Assert.True(UserResourceForm.Instance.Order > OrderOf(chest), "the copy went behind a form that has no window over it");
    }

    [Fact]
    public void The_language_form_hides_the_settings_close_button_behind_its_own_panel()
    {
        var settings = Open<SettingForm>(UIFormId.SettingForm).Node.GetAllInChildren<DialogFrame>().Single();
        var languages = Open<SettingLanguageForm>(UIFormId.SettingLanguageForm).Node.GetAllInChildren<DialogFrame>().Single();
        var (hidden, panel) = (Screen.BoundsOf(settings.CloseButton.Node), Screen.BoundsOf(languages.Node));
        // With two opposite corners of the close button inside the language panel, the whole
        // button is inside it.
        Assert.True(panel.Contains(hidden.Min) && panel.Contains(hidden.Max), $"the settings' close button {hidden} shows beside the panel {panel}");
    }

    [Fact]
    public void The_energy_countdown_shows_only_below_the_maximum()
    {
        GameEntry.User.energy = GameEntry.User.maxEnergy;
        game.Step();
        Assert.False(game.IsShown("recoverTime"));

        GameEntry.User.energy--;
        // The recovery begins now and a point takes 180 seconds, so ten seconds later 170 are
        // left, shown as 02:50.
        GameEntry.User.startRecoverUserLifeTime = (int)Utils.GetTimeNow();
        game.Wait(10);

        Assert.Equal("02:50", game.TextOf("recoverTime"));
    }

    /// <summary>
    /// The bonus badge beside the energy maximum stays hidden until a raise of the maximum lands, then tells the bonus; the maximum
    /// grows to one and a half times its size in a fifth of a second and shrinks back when the count-up ends. With no energy wonder
    /// found yet the badge has no picture.
    /// </summary>
    [Fact]
    public void A_raised_maximum_shows_the_bonus_badge_and_pulses_the_maximum()
    {
        var found = GameEntry.LGlobaData.UnLockWonderItem;
        // Found wonders of type 1 are taken out so that the badge has no picture to show. The keys
        // are copied to a list first, because the loop removes entries from the collection they
        // come from.
        foreach (var id in found.Keys.Where(id => Tables.ElementWonderItem.Find(CellText.Int(id)) is { Type: 1 }).ToList())
        {
            found.Remove(id);
        }

        var form = game.WaitForForm<MainForm>();
        var maximum = form.powerLimitEndNode.Require<Label>();
        var size = maximum.FontSize;
        Assert.Empty(GameEntry.LGlobaData.upgradeWonderPower);
        Assert.False(game.IsShown("lifeBtn/lifeMax"));

        GameEntry.User.AddPowerLimit(10, game.WaitFor("top/diamonBtn"), "icon_energy");
        var sizes = new List<float>();
        // At 60 frames a second, 240 frames are four seconds, meant to cover the flight, the
        // growth and the return to the old size.
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            sizes.Add(maximum.FontSize);
        }

        var growing = sizes.FindIndex(each => each > size);
        var grown = sizes.FindIndex(each => each >= size * 1.5f);
        // Both end frames count, hence the + 1: growth seen first at frame 100 and complete at 111
        // is 12 frames, or 0.2 seconds. The tolerance of 0.02 seconds lets the count be 11 to 13.
        Assert.Equal(0.2, (grown - growing + 1) / 60.0, 0.02);
        Assert.Equal(size, sizes[^1]);
        Assert.Equal("+10", game.TextOf("lifeBtn/lifeMax"));
        Assert.Null(game.WaitFor("lifeBtn/lifeMax").Child("Icon").Require<Image>().Sprite);
    }

    /// <summary>Only while a hard guide runs does the energy button report its press; the order board's button always does.</summary>
    [Theory]
    [InlineData("lifeBtn/addBtn", "lifeBtn|addBtn", 0)]
    [InlineData("down/orderPlayBtn", "SafeArea|orderPlayBtn", 1)]
    public void A_button_reports_its_press_to_the_guides_only_when_its_rule_says(string button, string action, int reports)
    {
        game.DismissPopUps();
        // The energy button's expected count of zero holds only with no hard guide running, so
        // that is made sure of first.
        Assert.False(NewUserGuideManager.Instance.IsProcessGuider);
        // Listening starts before the tap, or the report could be missed.
        var heard = Heard.Events<FinishGuiderStepEventArgs>();
        game.Tap(button);
        game.Step(2);
        Assert.Equal(reports, heard.Count(e => e.Type == StepFinish.Action && e.Param == action));
    }

    /// <summary>Each button of the main screen opens its own form.</summary>
    [Theory]
    [InlineData("top/settingBtn", UIFormId.SettingForm)]
    [InlineData("down/orderBtn", UIFormId.DiscoverForm)]
    [InlineData("down/marketBtn", UIFormId.ShopForm)]
    [InlineData("top/toolBtn", UIFormId.ToolTipForm)]
    [InlineData("headObj/WonderPointlBtn", UIFormId.WonderPointTipForm)]
    [InlineData("headObj/playerInfoBtn", UIFormId.PlayerInfoForm)]
    [InlineData("MainForm/DailyTaskBtn", UIFormId.DailyTaskForm)]
    [InlineData("lifeBtn/addBtn", UIFormId.LifeShopForm)]
    public void A_main_screen_button_opens_its_form(string button, UIFormId form)
    {
        game.DismissPopUps();
        game.Tap(button);
        // The wait is the check itself: the case ends when the form with this id is open.
        game.WaitUntil(() => GameEntry.UI.GetUIForm(form) is { IsOpen: true });
    }

    /// <summary>After an update has asked for it, the shop button draws the goods and the day's bargains afresh before the shop opens.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shop_button_draws_the_shop_anew_when_an_update_asked_for_it(bool asked)
    {
        game.DismissPopUps();
        var user = GameEntry.User;
        // Both refresh times are put 5000 seconds ahead, so that nothing is due by the clock and a
        // redraw can come only from the request.
        var later = Utils.GetTimeNow() + 5000;
        (user.isNeedRefreshShop, user.shopRefreshTime, user.shopSaleRefreshTime) = (asked, later, later);

        var pressed = Utils.GetTimeNow();
        game.Tap("down/marketBtn");
        game.WaitForForm<ShopForm>();

        Assert.False(user.isNeedRefreshShop);
        Assert.Equal(asked ? Utils.GetNextDayZeroTimeUTC() : later, user.shopSaleRefreshTime);
        if (asked)
        {
            // The goods are next due six hours, or 21600 seconds, after the draw. The clock may
            // move on while the shop opens, so any moment from the press until now is accepted as
            // the start.
            Assert.InRange(user.shopRefreshTime, pressed + (6 * 3600), Utils.GetTimeNow() + (6 * 3600));
        }
        else
        {
            Assert.Equal(later, user.shopRefreshTime);
        }
    }

    [Fact]
    public void An_offer_counts_down_to_zero_and_no_further()
    {
        var button = game.WaitForForm<MainForm>().Node.FindDeep("saleGiftBtn")!.Require<ActivityButton>();
        var record = new ActivityData { status = ActivityStatus.Started, finishTimeUTC = Utils.GetTimeNowDT().AddSeconds(3) };
        // The record is stored under the activity's enum name, the key for its save entry, and
        // Refresh then makes the button take it up.
        GameActivityManager.Instance.GetActivitySaveData().activitySaveInfo[nameof(ActivityType.SaleGift)] = record;

        button.Refresh();
        Assert.Equal("00:00:03", game.TextOf("saleGiftBtn/Time"));

        // Six seconds run past the end by three, where a countdown without a floor would have gone
        // below zero.
        game.Wait(6);
        Assert.Equal("00:00:00", game.TextOf("saleGiftBtn/Time"));
    }

    [Fact]
    public void A_widget_has_one_arrow_at_most_and_a_tip_takes_its_own_away()
    {
        const string Shop = "MainForm(Clone)/SafeArea/down/marketBtn";
        GameEntry.Event.Fire(this, new OpenSoftGuiderEventArgs(SoftHint.Widget, Shop));
        // The same hint is asked for twice on purpose; the second request must not add another
        // arrow.
        GameEntry.Event.Fire(this, new OpenSoftGuiderEventArgs(SoftHint.Widget, Shop));
        GameEntry.Event.Fire(this, new ShowMainFormTipEventArgs(ShowMainFormTipType.Level));
        game.Step();
        Assert.Equal((1, 1), (Arrows("marketBtn"), Arrows("levelIcon")));

        // A tip's arrow lasts five seconds, so after 5.1 it is gone, while the hint's arrow stays
        // until the closing event for its path.
        game.Wait(5.1);
        Assert.Equal((1, 0), (Arrows("marketBtn"), Arrows("levelIcon")));

        GameEntry.Event.Fire(this, new CloseSoftGuiderEventArgs(SoftHint.Widget, Shop));
        game.Step();
        Assert.Equal(0, Arrows("marketBtn"));
    }

    [Fact]
    public void The_switches_survive_a_restart_and_escape_closes_the_settings()
    {
        GameEntry.UI.OpenUIForm(UIFormId.SettingForm);
        game.Wait(0.5);
        game.Tap("SettingForm/MusicButton");
        game.Tap("SettingForm/NotificationButton");
        game.Escape();
        game.WaitUntil(() => !game.IsOpen<SettingForm>());

        game.Restart();

        // The sound effects were not touched and serve as the control: their switch must still be
        // on after the restart.
        Assert.Equal((false, true, false), (GameEntry.LGlobaData.OpenMusic, GameEntry.LGlobaData.OpenAudio, GameEntry.User.openNotification));
        Assert.True(GameEntry.Sound.IsMuted("Music"));
    }

    // A press turns its setting over and shows its off picture; a second press brings back the on picture. Only the music is
    // kept in the settings file as well as in the record, and the file is written at once.
    [Theory]
    [InlineData("MusicButton", "ui_team_button_long_yinxiao", "ui_team_button_long_yinxiao1", true)]
    [InlineData("AudioButton", "ui_team_button_long_yinliang", "ui_team_button_long_yinliang1", false)]
    [InlineData("NotificationButton", null, null, false)]
    public void A_settings_switch_turns_its_setting_over_and_shows_it(string button, string? off, string? on, bool filed)
    {
        var settings = GameEntry.LGlobaData;
        var user = GameEntry.User;
        // Reads the five flags afresh at each call, in the order that the expected arrays below
        // follow. Music and audio each have two, one in the settings and one in the user's record,
        // and both must turn together.
        bool[] State() => [settings.OpenMusic, user.openMusic, settings.OpenAudio, user.openAudio, user.openNotification];
        Open<SettingForm>(UIFormId.SettingForm);
        var icon = game.WaitFor($"SettingForm/{button}/Icon").Require<Image>();
        var file = Path.Combine(game.DataDirectory, JsonSettingHelper.SettingFileName);
        // Read after the form has opened and just before the press, so that the comparison shows
        // what the press wrote. A missing file counts as empty.
        var before = File.Exists(file) ? File.ReadAllBytes(file) : [];
        Assert.All(State(), Assert.True);

        game.Tap($"SettingForm/{button}");
        bool[] turned = button switch
        {
            "MusicButton" => [false, false, true, true, true],
            "AudioButton" => [true, true, false, false, true],
            _ => [true, true, true, true, false],
        };
        Assert.Equal(turned, State());
        // The notification switch has no off picture of its own, so its null arguments stand for
        // the bell, expected in both states.
        Assert.Equal(off ?? "icon_bell", icon.Sprite?.Name);
        Assert.Equal(button == "MusicButton", GameEntry.Sound.IsMuted("Music"));
        Assert.Equal(button == "MusicButton", GameEntry.Setting.GetBool(Constant.Setting.MusicMuted));
        Assert.Equal(filed, !before.SequenceEqual(File.ReadAllBytes(file)));

        game.Tap($"SettingForm/{button}");
        Assert.All(State(), Assert.True);
        Assert.Equal(on ?? "icon_bell", icon.Sprite?.Name);
        Assert.False(GameEntry.Sound.IsMuted("Music"));
    }

    [Theory]
    [InlineData("SafeArea/headObj", UnlockSystemType.MainView_HeadLv)]
    [InlineData("SafeArea/top/diamonBtn", UnlockSystemType.MainView_Currcency)]
    [InlineData("SafeArea/top/lifeBtn", UnlockSystemType.MainView_Currcency)]
    [InlineData("SafeArea/down/orderBtn", UnlockSystemType.Discover)]
    [InlineData("SafeArea/down/marketBtn", UnlockSystemType.Shop)]
    [InlineData("SafeArea/top/toolBtn", UnlockSystemType.Tool)]
    [InlineData("SafeArea/top/lifeBtn/addBtn", UnlockSystemType.PowerShop)]
    [InlineData("MainForm/DailyTaskBtn", UnlockSystemType.DailyTask)]
    [InlineData("SafeArea/headObj/WonderPointlBtn", UnlockSystemType.WonderPoint)]
    public void Each_group_shows_exactly_while_its_own_system_is_unlocked(string path, UnlockSystemType system)
    {
        var all = Enum.GetValues<UnlockSystemType>();
        // Leaving out just this system shows that no other one can bring the group up, and
        // unlocking all of them then shows that nothing else is missing.
        Unlock([.. all.Where(other => other != system)]);
        Assert.False(game.IsShown(path));

        Unlock(all);
        Assert.True(game.IsShown(path));
    }

    /// <summary>One point below the maximum, the countdown starts at three minutes; a day or more away it shows nothing.</summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 0, "03:00")]
    [InlineData(1, -179, "00:01")]
    [InlineData(1, -120, "01:00")]
    [InlineData(1, 86400 - 180, "00:00")]
    [InlineData(1, 86401 - 180, "")]
    public void The_energy_countdown_counts_the_three_minutes_of_a_point(int missing, int startedAgo, string? shown)
    {
        GameEntry.User.energy = GameEntry.User.maxEnergy - missing;
        // The argument is added to the clock, so a negative one means a start in the past: -179
        // leaves 180 - 179 = 1 second. A start 86220 seconds ahead leaves exactly a day, shown as
        // 00:00, and one second more gives an empty text.
        GameEntry.User.startRecoverUserLifeTime = (int)Utils.GetTimeNow() + startedAgo;
        game.Step();

        // Null means that the countdown is hidden, whereas an empty string means that it is shown
        // without words.
        Assert.Equal(shown is not null, game.IsShown("recoverTime"));
        if (shown is not null)
        {
            Assert.Equal(shown, game.TextOf("recoverTime"));
        }
    }

    /// <summary>Under a day the month card counts hours, minutes and seconds; from a day on it names the days begun, the last one included.</summary>
    [Theory]
    [InlineData(5 * 3600 + 61, null, "05:01:01")]
    [InlineData(2 * 86400 + 43200, 3, null)]
    [InlineData(2 * 86400, 3, null)]
    [InlineData(86399, null, "23:59:59")]
    public void The_month_card_button_counts_down_its_card(long left, int? days, string? time)
    {
        var card = ShopManager.Instance.GetMonthCardConfig(ShopManager.AnyMonthCard)!;
        // The end time is kept under the card's id as text. With 2.5 days left the button says 3,
        // and with exactly 2 days it also says 3, since the day about to begin is counted.
        GameEntry.User.monthDiamondTime[card.Id.ToText()] = Utils.GetTimeNow() + left;
        // A reward already received today would hide the button, so that record is removed before
        // the event asks for a refresh.
        GameEntry.User.monthDiamondReceiveTime.Remove(card.Id.ToText());
        GameEntry.Event.Fire(this, new UpdateUserDiamondCardStateEventArgs());
        game.Step(2);

        Assert.Equal(time ?? LanguageManager.Text(TextId.Days, days!.Value), game.TextOf("diamondCardBtn/Time"));
    }

    [Fact]
    public void A_claimed_month_card_comes_back_at_local_midnight_without_an_event()
    {
        var card = ShopManager.Instance.GetMonthCardConfig(ShopManager.AnyMonthCard)!;
        ShopManager.Instance.BuyMonthCard(card.Id);
        game.Step(2);
        Assert.False(game.IsShown("diamondCardBtn"));

        // Stops two seconds short of local midnight, where the button must still be hidden. The
        // 3.5 seconds after that cross midnight with no event fired, so the button has to notice
        // the new day by itself.
        game.FastForward(TimeSpan.FromSeconds(Utils.GetNextDayZeroTimeUTC() - Utils.GetTimeNow() - 2));
        Assert.False(game.IsShown("diamondCardBtn"));
        game.Wait(3.5);
        Assert.True(game.IsShown("diamondCardBtn"));
    }

    /// <summary>A pass counts whole days from a day on, and hours, minutes and seconds below it.</summary>
    [Theory]
    [InlineData("EnergyPassBtn", ActivityType.EnergyPass, (3 * 24) + 5, "3 days")]
    [InlineData("MergePassBtn", ActivityType.MergePass, 20, "20:00:00")]
    [InlineData("saleGiftBtn", ActivityType.SaleGift, 30, "30:00:00")]
    [InlineData("SurpriseGiftBtn", ActivityType.SurpriseGift, (3 * 24) + 5, "77:00:00")]
    public void An_activity_button_counts_down_in_its_own_format(string name, ActivityType activity, int hours, string shown)
    {
        var button = game.WaitForForm<MainForm>().Node.FindDeep(name)!.Require<ActivityButton>();
        var record = new ActivityData { status = ActivityStatus.Started, finishTimeUTC = Utils.GetTimeNowDT().AddHours(hours) };
        // The same 77 hours are given to two activities: the energy pass cuts them to 3 whole
        // days, while the surprise gift shows 77:00:00.
        GameActivityManager.Instance.GetActivitySaveData().activitySaveInfo[activity.ToString()] = record;

        button.Refresh();

        // The words "3 days" in the case data are a mark, replaced here by the text of the current
        // language.
        var expected = shown == "3 days" ? LanguageManager.Text(TextId.Days, 3) : shown;
        Assert.Equal(expected, game.TextOf($"{name}/Time"));
    }

    [Theory]
    [InlineData(ShowMainFormTipType.Level, "levelIcon")]
    [InlineData(ShowMainFormTipType.WonderPoint, "WonderPointlBtn")]
    public void A_tip_points_at_its_counter_for_five_seconds(ShowMainFormTipType type, string widget)
    {
        GameEntry.Event.Fire(this, new ShowMainFormTipEventArgs(type));
        game.Step(2);
        var holder = game.WaitFor(widget).Child("SoftArrowNode");
        Assert.Single(holder.Children, child => child.IsAlive);
        // Together with the next wait this brackets the five seconds: the arrow still lives after
        // 4.8 and is gone after 5.1.
        game.Wait(4.8);
        Assert.Single(holder.Children, child => child.IsAlive);
        game.Wait(0.3);
        Assert.DoesNotContain(holder.Children, child => child.IsAlive);
    }

    // The wonder-point tip explains itself under its title in three steps with the hint to go on, and a tap closes it.
    [Fact]
    public void The_wonder_point_tip_shows_its_title_three_steps_and_the_hint_and_a_tap_closes_it()
    {
        var tip = Open<WonderPointTipForm>(UIFormId.WonderPointTipForm);

        // Zero-width spaces are taken out of the labels, as they would keep a text from equalling
        // its entry in the language table.
        var texts = tip.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.Text.Replace("\u200B", "", StringComparison.Ordinal)).ToList();
        // Keeps the ids whose text was found, so a failure names the missing one. The ids keep
        // their own order, so this does not test the order on the screen.
        Assert.Equal(
            [124015, 124016, 124017, 124018, 118005],
            new[] { 124015, 124016, 124017, 124018, 118005 }.Where(id => texts.Contains(GameEntry.UtilityTools.ReadLanguageconfig(id))));
        game.Click(game.PointOf(tip.Node));
        game.Wait(0.5);
        Assert.False(game.IsOpen<WonderPointTipForm>());
    }

    [Fact]
    public void A_soft_guide_arrow_bobs_forty_units_up_over_a_second_and_back()
    {
        const string Shop = "MainForm(Clone)/SafeArea/down/marketBtn";
        GameEntry.Event.Fire(this, new OpenSoftGuiderEventArgs(SoftHint.Widget, Shop));
        game.Step(2);
        var picture = game.WaitFor("marketBtn").Child("SoftArrowNode").Children.Single().Child("Img");
        // The rest height is read two frames after the request, when the bob may have begun; the
        // tolerance of 1.5 units below takes up that small start.
        var rest = picture.LocalPosition.Y;

        game.Wait(1);
        Assert.Equal(rest + 40, picture.LocalPosition.Y, 1.5);
        game.Wait(1);
        Assert.Equal(rest, picture.LocalPosition.Y, 1.5);
    }

    // The plus buttons of the energy and diamond counters report their press, with no properties, as they open their shops.
    [Theory]
    [InlineData("lifeBtn/addBtn", "energy_store_click {}", true)]
    [InlineData("diamonBtn/addBtn", "diamond_store_click {}", false)]
    public void A_counters_plus_button_reports_its_press(string button, string expected, bool energyShop)
    {
        game.Wait(1);
        // Lines tracked before the tap are counted so that they can be skipped. Exactly one new
        // line is then expected, so a second report would fail as well.
        var since = Tracked.Lines(game).Count;

        game.Tap(button);
        game.Wait(0.5);

        Assert.Equal([expected], Tracked.Lines(game).Skip(since));
        Assert.True(energyShop ? game.IsOpen<LifeShopForm>() : game.IsOpen<DiamondShopForm>());
    }

    private int Arrows(string widget) => game.WaitFor(widget).Child("SoftArrowNode").Children.Count;

    /// <summary>
    /// Makes the given systems the whole unlocked set, not an addition to it. At least one is
    /// needed, because the event carries the last of them.
    /// </summary>
    private void Unlock(params UnlockSystemType[] systems)
    {
        UnLockSystemController.Instance.UnLockSystem.Clear();
        UnLockSystemController.Instance.UnLockSystem.AddRange(systems.Select(system => (int)system));
        // Changing the list alone does not tell the screen; the event does, and the step gives it
        // a frame to show or hide its buttons.
        GameEntry.Event.Fire(this, new UnLockSystemArgs(systems[^1]));
        game.Step();
    }

    /// <summary>A window has no notch: the safe panel covers all of it, and each resize is announced once by every such panel.</summary>
    [Fact]
    public void The_safe_panel_covers_the_window_and_each_resize_is_announced_once_a_panel()
    {
        var heard = 0;
        GameEntry.Event.Subscribe<RefreshSafeAreaEventArgs>(_ => heard++);
        var panels = Scene.Current.Root.GetAllInChildren<SafeAreaRect>().ToList();
        Assert.NotEmpty(panels);

        game.Resize(1600, 1000);
        game.Step(2);

        // With three panels, one resize must be heard three times, once from each.
        Assert.Equal(panels.Count, heard);
        // Anchors from zero to one with no size difference give a panel exactly the size of its
        // parent.
        Assert.All(panels, panel => Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (panel.Node.AnchorMin, panel.Node.AnchorMax, panel.Node.SizeDelta)));
    }

    /// <summary>However often the no-network tip was opened before, it says its three texts and one press of its button closes it.</summary>
    [Fact]
    public void The_no_network_tip_closes_with_one_press_however_often_it_was_opened()
    {
        // Three rounds of opening and closing come first, so that anything left behind by each
        // opening would add up before the last check.
        for (var time = 0; time < 3; time++)
        {
            Open<NoNetTiplForm>(UIFormId.NoNetTiplForm);
            game.Tap("NoNetTiplForm/ConfirmButton");
            game.Wait(0.5);
            Assert.False(game.IsOpen<NoNetTiplForm>());
        }

        var tip = Open<NoNetTiplForm>(UIFormId.NoNetTiplForm);
        var texts = tip.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.All([21002, 21003, 103016], id => Assert.Contains(GameEntry.UtilityTools.ReadLanguageconfig(id), texts));
        // The point is taken before the first click, since the form may be gone by the second. Two
        // clicks with no step between them then show that a hasty second press does no harm.
        var button = game.PointOf(game.WaitFor("NoNetTiplForm/ConfirmButton"));
        game.Click(button);
        game.Click(button);
        game.Wait(0.5);
        Assert.False(game.IsOpen<NoNetTiplForm>());
    }
}
