using System.Text.Json;

namespace Brindlemark.Tests;

public sealed class PassTests : ActivityTest
{
    private const int EnoughForTheTop = 10_000;

    private MergePassActivity Pass => Game.Activity<MergePassActivity>();

    [Fact]
    public void Points_climb_several_levels_at_once_and_energy_keeps_its_remainder()
    {
        EarnMergePoints(Tables.MergePassLevel[1].Score + Tables.MergePassLevel[2].Score + 3);
        Assert.Equal((2, 3), (Pass.Level, Pass.Score));

        var landings = Heard.Events<EnergyPassAddScoreFinishEventArgs>();
        User.AddPower(-3, isTimeAdd: false, Game.Board.Node);
        User.AddPower(-4, isTimeAdd: false, Game.Board.Node);
        User.AddPower(-20, isTimeAdd: false);
        Game.WaitUntil(() => landings.Count == 2);
        var energy = Game.Activity<EnergyPassActivity>();
        Assert.Equal((1, "2"), (energy.Score, energy.UserActivityData.customData![ActivityKey.SubScore]));
    }

    // The first four levels' costs, the points held, the points earned; then the level, the points left, the levels
    // announced and what the next level costs. A cost below one ends the chain: the points keep growing beneath it.
    [Theory]
    [InlineData("10 15 20 25", 8, 30, 2, 13, "2", 20)]
    [InlineData("10 15 20 25", 0, 9, 0, 9, "", 10)]
    [InlineData("10 15 20 25", 0, 45, 3, 0, "3", 25)]
    [InlineData("10 0 20 25", 0, 50, 1, 40, "1", 0)]
    public void Points_climb_while_the_next_level_has_a_cost_and_each_climb_is_announced_once(
        string costs, int held, int earned, int level, int left, string announced, int nextCost)
    {
        foreach (var (index, cost) in costs.Split(' ').Index())
        {
            Tables.MergePassLevel.Replace(Tables.MergePassLevel[index + 1] with { Score = CellText.Int(cost) });
        }

        Pass.UserActivityData.customData![ActivityKey.Score] = held.ToText();
        var plays = Heard.Events<TrackingLogEventArgs>();
        EarnMergePoints(earned);
        Game.Step(2);

        Assert.Equal((level, left), (Pass.Level, Pass.Score));
        Assert.Equal(
            announced,
            string.Join(' ', plays.Where(play => play.Name == AnalyticsEvent.play_event).Select(play => $"{play.Properties["level"]}")));
        Assert.Equal(nextCost, Pass.GetLevelUpNeedScore());
        Assert.All(plays.Where(play => play.Name == AnalyticsEvent.play_event), play => Assert.Equal("MergePass", play.Properties["name"]));
    }

    [Fact]
    public void Past_the_last_level_points_gather_and_no_level_has_a_cost()
    {
        Pass.Level = Tables.MergePassLevel.Max(row => row.Id);
        EarnMergePoints(EnoughForTheTop);
        Assert.Equal((EnoughForTheTop, -1), (Pass.Score, Pass.GetLevelUpNeedScore()));
    }

    [Fact]
    public void A_spend_too_small_for_a_point_still_flies_nothing_and_lands()
    {
        var energy = Game.Activity<EnergyPassActivity>();
        energy.UserActivityData.customData![ActivityKey.SubScore] = "3";
        var landings = Heard.Events<EnergyPassAddScoreFinishEventArgs>();
        User.AddPower(-4, isTimeAdd: false, Game.Board.Node);
        Game.WaitUntil(() => landings.Count == 1);
        Assert.Equal((1, "2"), (energy.Score, energy.UserActivityData.customData[ActivityKey.SubScore]));

        User.AddPower(-1, isTimeAdd: false, Game.Board.Node);
        Game.WaitUntil(() => landings.Count == 2);
        Assert.Equal((1, "3"), (energy.Score, energy.UserActivityData.customData[ActivityKey.SubScore]));
    }

    [Fact]
    public void Points_earned_after_the_pass_has_stopped_count_for_nothing()
    {
        Game.Press(new Vector2(640, 360));
        Game.Sleep(Day * 7);
        Game.Wait(2);
        Assert.NotEqual(ActivityStatus.Started, Pass.Status);
        var (level, score) = (Pass.Level, Pass.Score);

        EarnMergePoints(EnoughForTheTop);
        Assert.Equal((level, score), (Pass.Level, Pass.Score));
    }

    // The pass pops up once a local calendar day: a last showing before midnight does not count for the day after it.
    [Theory]
    [InlineData(-60, true)]
    [InlineData(60, false)]
    [InlineData(-Utils.SecondsPerDay + 60, true)]
    public void The_pass_pops_up_on_the_first_main_view_of_each_local_day(long shownFromMidnight, bool popsUp)
    {
        Pass.UserActivityData.customData![ActivityKey.LastPopTime] = FormattableString.Invariant($"{Utils.GetCurrentDayZeroTime() + shownFromMidnight}");
        Game.DismissPopUps();
        Pass.IntoMainView();
        Assert.Equal(popsUp, IsQueued(UIFormStateType.MergePassUIFormState));
    }

    [Fact]
    public void A_cell_pays_once_and_only_when_its_level_is_reached()
    {
        EarnMergePoints(Tables.MergePassLevel[1].Score);
        Open<MergePassForm>(UIFormId.MergePassForm);

        Game.Tap("ItemBg2/BgSpecial");
        Assert.True(Game.IsShown("MergePassForm/Tip"));
        Game.Tap("ItemBg1/BgNormal");
        Game.Tap("ItemBg1/BgNormal");
        Game.Wait(3);

        Assert.Equal(Takings.Of(Tables.MergePassLevel[1].Rewards), Paid);
        Assert.True(Game.IsShown("ItemBg1/BgNormal/Received"));
        Assert.False(Game.IsShown("MergePassForm/Tip"));
    }

    /// <summary>A tip hides 3 s after the last tap that showed one, a second tip starting the wait again; a taken cell fades to 0.4.</summary>
    [Fact]
    public void A_tip_hides_three_seconds_after_the_last_and_a_taken_cell_fades()
    {
        EarnMergePoints(Tables.MergePassLevel[1].Score);
        Open<MergePassForm>(UIFormId.MergePassForm);
        Game.Tap("ItemBg2/BgSpecial");
        Game.Wait(2);
        Game.Tap("ItemBg3/BgNormal");
        Game.Wait(2.9);
        Assert.True(Game.IsShown("MergePassForm/Tip"));
        Game.Wait(0.2);
        Assert.False(Game.IsShown("MergePassForm/Tip"));

        Game.Tap("ItemBg1/BgNormal");
        Game.Wait(0.5);
        float Face(string cell) => Game.WaitFor(cell + "/Card").Require<GroupAlpha>().Alpha;
        Assert.Equal((0.4f, 1f), (Face("ItemBg1/BgNormal"), Face("ItemBg1/BgSpecial")));
    }

    [Theory]
    [InlineData("ItemBg1/BgNormal", 70)]
    [InlineData("ItemBg1/BgSpecial", 70)]
    [InlineData("ItemBg2/BgNormal", 0)]
    public void The_tip_of_the_first_row_leans_right_and_its_tail_stays_on_the_cell(string cell, float shift)
    {
        Open<MergePassForm>(UIFormId.MergePassForm);
        Game.Tap(cell);
        var box = Game.WaitFor("MergePassForm/Tip/Box");
        Assert.Equal((shift, -shift), (box.LocalPosition.X, box.Child("Tail").LocalPosition.X));
    }

    // A cell of several rewards shows one chest for them all, the same chest as every other reward whose contents stay unseen;
    // its tip shows each of them. A cell of one reward shows it with its count.
    [Fact]
    public void A_cell_of_several_rewards_shows_one_chest_and_its_tip_shows_each()
    {
        var levels = JsonTextHelper.ToObject<OrderedDictionary<int, string>>(Pass.UserActivityData.customData![ActivityKey.Rewards])!;
        levels[2] = "1_0_30;2_0_5|" + levels[2].Split('|')[1];
        Pass.UserActivityData.customData[ActivityKey.Rewards] = JsonTextHelper.ToJson(levels);
        GameActivityManager.Instance.InitLoacalData();
        Game.Wait(GameDriver.ActivitySettleSeconds);
        Open<MergePassForm>(UIFormId.MergePassForm);

        string Shown(string cell) =>
            $"{Game.WaitFor(cell + "/Card/Count").Require<Label>().Text} {Game.WaitFor(cell + "/Card/Slot/Icon").Require<Image>().Sprite?.Name}";
        Assert.Equal($"x1 {Kit.Sprite("element_box_yuehanxiang_ui")?.Name}", Shown("ItemBg2/BgNormal"));
        Assert.Equal($"x 30 {GameEntry.UtilityTools.LoadRewardSprite(ItemType.Coin, 0)?.Name}", Shown("ItemBg1/BgNormal"));

        Game.Tap("ItemBg2/BgNormal");
        Assert.Equal(2, Game.WaitFor("MergePassForm/Tip/Box/Rewards").Children.Count);
        Game.Tap("ItemBg3/BgNormal");
        Assert.Empty(Game.WaitFor("MergePassForm/Tip/Box/Rewards").Children);
    }

    [Theory]
    [InlineData(ActivityType.MergePass, GuideId.MergePass)]
    [InlineData(ActivityType.EnergyPass, GuideId.EnergyPass)]
    public void Arrows_lead_from_the_first_level_to_its_reward(ActivityType type, int cellGuide)
    {
        var buttonGuide = cellGuide - 1;
        User.finishGuider.Remove(buttonGuide);
        User.finishGuider.Remove(cellGuide);
        ComeBack(TimeSpan.Zero);
        Game.DismissPopUps();
        Earn(type == ActivityType.MergePass
            ? new MergePassAddScoreEventArgs(Tables.MergePassLevel[1].Score, Vector3.Zero)
            : new EnergyPassAddScoreEventArgs(Tables.EnergyPassLevel[1].Score * 5, Vector3.Zero));

        FollowArrowOn($"{type}Btn");
        FollowArrowOn("ItemBg1/BgNormal");

        Assert.Empty(NewUserGuideManager.Instance.SoftGuides);
        Assert.True(Game.IsShown("ItemBg1/BgNormal/Received"));

        void FollowArrowOn(string path)
        {
            var holder = Game.WaitFor($"{path}/SoftArrowNode");
            Game.WaitUntil(() => holder.Children.Count > 0);
            Assert.True(holder.Children[0].Get<Canvas>() is { OverrideSorting: true }, "A list or a form could hide the arrow.");
            Assert.Empty(ButtonsUnder(holder.Children[0].Child("Img"), Game.Find(path)!));
            Game.Tap(path);
            Game.WaitUntil(() => holder.Children.Count == 0);
        }
    }

    /// <summary>
    /// The shown buttons, other than the one pointed at and a form's backdrop, that an arrow lies over. The gift offers stand
    /// beside the passes.
    /// </summary>
    private static IEnumerable<string> ButtonsUnder(Node arrow, Node target) =>
        from node in Scene.Current.Root.ActiveDescendants()
        where node.Get<Button>() is not null && !node.IsWithin(target) && !target.IsWithin(node)
        let bounds = Screen.BoundsOf(node)
        where bounds.Width < Screen.Width && bounds.Overlaps(Screen.BoundsOf(arrow))
        select node.Name;

    [Fact]
    public void A_kept_form_is_rebuilt_for_a_new_period()
    {
        EarnMergePoints(Tables.MergePassLevel[1].Score);
        Open<MergePassForm>(UIFormId.MergePassForm);
        var oldRow = Game.WaitFor("ItemBg1");
        Game.DismissPopUps();
        Game.Sleep(Day * 7);
        GameActivityManager.Instance.InitLoacalData();
        Game.Wait(GameDriver.ActivitySettleSeconds);

        Open<MergePassForm>(UIFormId.MergePassForm);
        Assert.NotSame(oldRow, Game.WaitFor("ItemBg1"));
        Assert.True(Game.IsShown("ItemBg1/BgNormal/Lock"));
    }

    [Fact]
    public void Reopening_walks_the_bar_up_and_opens_the_rows_in_turn()
    {
        Open<MergePassForm>(UIFormId.MergePassForm);
        Game.DismissPopUps();
        EarnMergePoints(Tables.MergePassLevel[1].Score + Tables.MergePassLevel[2].Score);
        Open<MergePassForm>(UIFormId.MergePassForm);

        Game.WaitUntil(() => Game.IsShown("ItemBg1/BgNormal/CanReceive"));
        Assert.True(Game.IsShown("ItemBg2/BgNormal/Lock"));
        Assert.False(Game.CanReach(Game.WaitFor("ItemBg1/BgNormal")));

        Game.WaitUntil(() => Game.CanReach(Game.WaitFor("ItemBg1/BgNormal")));
        Assert.True(Game.IsShown("ItemBg2/BgNormal/CanReceive"));
    }

    /// <summary>
    /// Reopened two levels on, the bar fills each level in 0.6 s, opens its row and rests 0.8 s; an opened row loses its lock at
    /// once and offers its rewards 0.8 s later. The list is let go when the bar has reached the present level.
    /// </summary>
    [Fact]
    public void Reopening_fills_a_level_in_six_tenths_and_offers_its_rewards_eight_tenths_after_its_lock_goes()
    {
        Open<MergePassForm>(UIFormId.MergePassForm);
        Game.DismissPopUps();
        EarnMergePoints(Tables.MergePassLevel[1].Score + Tables.MergePassLevel[2].Score);
        GameEntry.UI.OpenUIForm(UIFormId.MergePassForm);
        Game.Step();
        Assert.True(Game.IsOpen<MergePassForm>());
        Dictionary<string, double> firstSeen = [];
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            Note("lock 1 gone", !Game.IsShown("ItemBg1/BgNormal/Lock"));
            Note("offer 1", Game.IsShown("ItemBg1/BgNormal/CanReceive"));
            Note("lock 2 gone", !Game.IsShown("ItemBg2/BgNormal/Lock"));
            Note("offer 2", Game.IsShown("ItemBg2/BgNormal/CanReceive"));
            Note("let go", Game.Find("ItemBg1/BgNormal") is { } cell && Game.CanReach(cell));
            Game.Step();

            void Note(string what, bool holds)
            {
                if (holds && !firstSeen.ContainsKey(what))
                {
                    firstSeen[what] = frame / 60.0;
                }
            }
        }

        Assert.Equal(["lock 1 gone", "offer 1", "lock 2 gone", "offer 2", "let go"], firstSeen.OrderBy(seen => seen.Value).Select(seen => seen.Key));
        foreach (var (what, seconds) in new[] { ("lock 1 gone", 0.6), ("offer 1", 1.4), ("lock 2 gone", 2.0), ("offer 2", 2.8), ("let go", 2.8) })
        {
            Assert.InRange(firstSeen[what], seconds - 0.1, seconds + 0.1);
        }
    }

    /// <summary>
    /// The bar under the rows is as wide as a row and the spacing between rows for each ordinary level, and 0.9 of a row more.
    /// </summary>
    [Fact]
    public void The_bar_under_the_rows_is_a_rows_pitch_for_each_level_and_most_of_a_row_more()
    {
        Open<MergePassForm>(UIFormId.MergePassForm);
        var rows = Pass.Rewards.Count(level => !level.IsSpecial);
        var cell = Game.Find("ItemBg1/BgNormal")!.Size.X;
        var spacing = Game.Find("ItemBg2")!.LocalPosition.X - Game.Find("ItemBg1")!.LocalPosition.X - cell;

        Assert.Equal(((cell + spacing) * rows) + (0.9f * cell), Game.Find("MergePassForm/Bar")!.Size.X, 0.01f);
    }

    /// <summary>
    /// A first opening leaves the list where it stands, at its start. Afterwards each level that the bar climbs brings the row
    /// of the next level to 450 units from the list's left edge; the row that opens loses its lock at once and shows its
    /// rewards as ready 0.8 s later.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0.6f * PassItemElement.Pitch - 62)]
    [InlineData(true, 7, 450)]
    public void The_bar_brings_each_level_it_climbs_to_450_units_from_the_left(bool seenBefore, int shownRow, float rowLeft)
    {
        const int Level = 6;
        Open<MergePassForm>(UIFormId.MergePassForm);
        EarnMergePoints(LevelsUpTo(Level - 1));
        if (seenBefore)
        {
            Open<MergePassForm>(UIFormId.MergePassForm);
        }
        else
        {
            Enumerable.Range(1, Level - 1).ToList().ForEach(id => Pass.ReceiveSingleRewards(id, PassTrack.Both));
            GameEntry.Event.Fire(this, new MainFormOpenEventArgs());
        }

        Game.DismissPopUps();
        EarnMergePoints(LevelsUpTo(Level) - LevelsUpTo(Level - 1));
        Open<MergePassForm>(UIFormId.MergePassForm);
        if (seenBefore)
        {
            var opening = $"ItemBg{Level.ToText()}/BgNormal";
            Game.WaitUntil(() => !Game.IsShown($"{opening}/Lock"), 2);
            Game.Wait(0.75);
            Assert.False(Game.IsShown($"{opening}/CanReceive"));
            Game.Wait(0.1);
            Assert.True(Game.IsShown($"{opening}/CanReceive"));
        }

        Game.Wait(1.5);
        var (row, list) = (Game.Find($"ItemBg{shownRow.ToText()}/BgNormal")!, Game.Find("MergePassForm/List")!);
        Assert.Equal(rowLeft, (Screen.BoundsOf(row).X - Screen.BoundsOf(list).X) / Screen.Scale, 0.5f);
    }

    private static int LevelsUpTo(int level) => Enumerable.Range(1, level).Sum(id => Tables.MergePassLevel[id].Score);

    [Fact]
    public void Taking_everything_ends_the_pass_until_the_next_period()
    {
        EarnMergePoints(EnoughForTheTop);
        foreach (var level in Pass.Rewards.SkipLast(1))
        {
            Pass.ReceiveSingleRewards(level.Id, PassTrack.Vip);
            Pass.ReceiveSingleRewards(level.Id, PassTrack.Free);
        }

        Open<MergePassForm>(UIFormId.MergePassForm);
        Game.Tap("Special/BgSpecial");
        Assert.Equal(Takings.Of(Tables.MergePassLevel.Last().VipRewards), Paid);
        Assert.Equal((ActivityStatus.Ended, false), (Pass.Status, Pass.HasSettlement));

        ComeBack(TimeSpan.FromHours(1));
        Assert.Equal(ActivityStatus.Finished, Pass.Status);

        Game.Sleep(Day * 7);
        Game.Wait(2);
        Assert.Equal((ActivityStatus.Started, 0), (Pass.Status, Pass.Level));
    }

    /// <summary>
    /// A pass's pop-up pushed twice before it runs is queued once; closing the pass form that it opened lets the next pop-up
    /// run, here the other pass's.
    /// </summary>
    [Fact]
    public void A_pass_pop_up_is_queued_once_and_its_forms_close_lets_the_next_run()
    {
        // A finger on the board holds the pop-ups back.
        Game.Press(new Vector2(640, 360));
        UIFormStateManger.Instance.PushState(UIFormStateType.MergePassUIFormState);
        UIFormStateManger.Instance.PushState(UIFormStateType.MergePassUIFormState);
        UIFormStateManger.Instance.PushState(UIFormStateType.EnergyPassUIFormState);
        Assert.Equal(
            [UIFormStateType.MergePassUIFormState, UIFormStateType.EnergyPassUIFormState],
            UIFormStateManger.Instance.Queued.Select(state => state.StateType));

        Game.Lift();
        Game.WaitForForm<MergePassForm>();
        Assert.False(Game.IsOpen<EnergyPassForm>());
        Game.Escape();
        Game.WaitForForm<EnergyPassForm>();
        Game.Escape();
        Game.Wait(2);

        Assert.False(Game.IsOpen<MergePassForm>() || Game.IsOpen<EnergyPassForm>());
        Assert.Empty(UIFormStateManger.Instance.Queued);
    }

    /// <summary>
    /// A settlement shows one cell for each entry of each owed text and grants each; the elements among them land in one
    /// bubble, which goes to the middle of the screen, and currencies alone make none.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2_0_5;1_0_100", "4_40101_2" }, 3, 1)]
    [InlineData(new[] { "4_40101_1", "4_40102_1;4_40103_3" }, 3, 1)]
    [InlineData(new[] { "1_0_100", "2_0_5" }, 2, 0)]
    public void A_settlement_shows_a_cell_for_each_entry_and_puts_the_elements_in_one_bubble(string[] owed, int cells, int bubbles)
    {
        Pass.UserActivityData.customData![ActivityKey.Settlement] = System.Text.Json.JsonSerializer.Serialize(owed);
        var bubblesBefore = User.shopedBubbles.Count;
        UIFormStateManger.Instance.PushState(UIFormStateType.MergePassSettlementUIFormState);
        Game.WaitForForm<MergePassSettlementForm>();

        Assert.Equal(cells, Game.Find("MergePassSettlementForm")!.GetAllInChildren<RewardSlot>().Count(slot => slot.Node.ActiveInHierarchy));
        Assert.Equal(cells, User.unGetRewardItems.Count);

        Game.Tap("MergePassSettlementForm/Confirm");
        Game.Wait(2);

        Assert.Equal(Takings.Of(owed), Paid);
        Assert.Empty(User.unGetRewardItems);
        var made = User.shopedBubbles.Skip(bubblesBefore).ToList();
        Assert.Equal(bubbles, made.Count);
        if (bubbles > 0)
        {
            var middle = Screen.FormToWorld(Vector2.Zero);
            var bubble = Assert.Single(BubbleData.BubbleDatas, bubble => bubble.Info == made[0]);
            Assert.True(Vector3.Distance(middle, bubble.Node.Position) < 0.01f, $"the bubble went to {bubble.Node.Position}, not {middle}");
        }
    }

    /// <summary>
    /// At the window's end the settlement owes what is left of each reached level, level by level, the free reward before the
    /// VIP one, and nothing of the levels above.
    /// </summary>
    [Theory]
    [InlineData(3, "", "1F 1V 2F 2V 3F 3V")]
    [InlineData(3, "2V 1F", "1V 2F 3F 3V")]
    [InlineData(1, "", "1F 1V")]
    public void The_stop_owes_each_reached_levels_rewards_in_order(int reached, string taken, string owed)
    {
        EarnMergePoints(Enumerable.Range(1, reached).Sum(level => Tables.MergePassLevel[level].Score));
        Assert.Equal(reached, Pass.Level);
        foreach (var cell in CellText.Split(taken, ' '))
        {
            Pass.ReceiveSingleRewards(LevelOf(cell), TrackOf(cell));
        }

        string Text(string cell) => Pass.Rewards.Single(level => level.Id == LevelOf(cell)).RewardsOn(TrackOf(cell));
        var expected = CellText.Split(owed, ' ').Select(Text).Where(text => text.Length > 0).ToList();
        User.dailyBonusFirstTime = Utils.GetLocalTimeNow() + (7 * Utils.SecondsPerDay);
        Game.Press(new Vector2(640, 360));
        Game.Sleep(Day * 7);
        Game.Wait(2);

        Assert.Equal(ActivityStatus.Ended, Pass.Status);
        Assert.Equal(expected, JsonSerializer.Deserialize<List<string>>(Pass.UserActivityData.customData![ActivityKey.Settlement]));
    }

    // A level's saved state: 1 the free reward taken, 2 the VIP one, 3 both; anything above 2 counts as both.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    [InlineData(4, true, true)]
    public void A_levels_saved_state_tells_which_of_its_rewards_are_taken(int state, bool free, bool vip)
    {
        EarnMergePoints(Tables.MergePassLevel[1].Score);
        Pass.UserActivityData.customData![ActivityKey.RewardsState] = $"{{\"1\":{state}}}";

        Assert.Equal((free, vip), (Pass.IsReceiveRewards(1, PassTrack.Free), Pass.IsReceiveRewards(1, PassTrack.Vip)));
        Assert.Equal(!(free && vip), Pass.HasNoReceiveRewards());
        Assert.Equal(free ? "" : Pass.Rewards[0].NormalRewards, Pass.ReceiveSingleRewards(1, PassTrack.Free));
    }

    private static int LevelOf(string cell) => CellText.Int(cell.TrimEnd('F', 'V'));

    private static PassTrack TrackOf(string cell) => cell.EndsWith('V') ? PassTrack.Vip : PassTrack.Free;

    [Fact]
    public void A_settlement_survives_a_quit_before_its_form_and_another_while_it_is_open()
    {
        EarnMergePoints(EnoughForTheTop);
        var earned = Takings.OfPass(Tables.MergePassLevel, Pass.Level);

        // The sign-in gift would spoil the tally, and there is none on a player's first day.
        User.dailyBonusFirstTime = Utils.GetLocalTimeNow() + (7 * Utils.SecondsPerDay);

        // A finger on the board holds the pop-ups back.
        Game.Press(new Vector2(640, 360));
        Game.Sleep(Day * 7);
        Game.Wait(2);
        Assert.Equal((ActivityStatus.Ended, true), (Pass.Status, Pass.HasSettlement));

        Game.Restart();
        Game.WaitForForm<MergePassSettlementForm>();
        Assert.Equal(default, Paid);

        ComeBack(TimeSpan.Zero);
        Assert.Equal(earned, Paid);
        Assert.False(IsQueued(UIFormStateType.MergePassSettlementUIFormState));
    }

    [Fact]
    public void A_kept_form_follows_the_pass_that_a_rebuild_has_replaced()
    {
        Open<MergePassForm>(UIFormId.MergePassForm);
        Game.DismissPopUps();
        GameActivityManager.Instance.InitLoacalData();
        EarnMergePoints(Tables.MergePassLevel[1].Score);
        Assert.Equal((1, 0), (Pass.Level, Pass.Score));

        Open<MergePassForm>(UIFormId.MergePassForm);
        Assert.True(Game.IsShown("ItemBg1/BgNormal/CanReceive"));
    }
}
