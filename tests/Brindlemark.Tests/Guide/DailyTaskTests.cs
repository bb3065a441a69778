/*
 * Covers the daily tasks from drawing and counting to claiming, the form's rows and track, and the
 * turn of the day. Most tests shape the day with DrawDayWith or finish it with FinishTasks, then
 * act through the manager, the form or fired events and read back quests, the player's record or
 * nodes. Today's six tasks and the day's prize are kept apart: TodayTasks holds the tasks, while
 * GetTodayFixTask gives the prize, which counts the finished ones. The game and its saved record
 * are shared state, so the order of draws, claims, restarts and absences matters.
 */
using System.Text.Json;
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class DailyTaskTests : ElementTest
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private static DailyTaskManager Daily => DailyTaskManager.Instance;

    /// <summary>
    /// The prize's place among the five of the track, counted from 1; it would be 0 if today's
    /// prize were not in FixTasks, since IndexOf then gives -1.
    /// </summary>
    private static int TrackDay => Array.IndexOf(Daily.FixTasks, Daily.GetTodayFixTask()) + 1;

    [Fact]
    public void RealActionsCountAndTheCountsSurviveARestart()
    {
        DrawDayWith(QuestMessages.Merge, QuestMessages.Merge5to2, QuestMessages.CostCoin);
        // One merge of five counts for both merge messages, while the merge of three after the
        // restart adds to the plain one alone: 2 and 1.
        MergeGroup(Twig, 5);
        User.AddCoin(100);
        // Spending is what counts, so the 100 gained leaves the coin task at 20.
        User.AddCoin(-20);
        Game.Restart();
        Game.ClearStartArea();
        MergeGroup(Pebbles, 3);

        Assert.Equal(2, Counting(QuestMessages.Merge)!.Count);
        Assert.Equal(1, Counting(QuestMessages.Merge5to2)!.Count);
        Assert.Equal(20, Counting(QuestMessages.CostCoin)!.Count);
    }

    [Fact]
    public void AFinishedTaskIsListedFirstAndPaysOnce()
    {
        DrawDayWith(QuestMessages.Merge);
        // Energy is noted before the claim. The sum checked later relies on the merge task paying
        // in energy.
        var (energy, reward) = (User.energy, Counting(QuestMessages.Merge)!.Daily.Reward);
        // 999 goes past the target in one message, and the prize's count rises by one for the
        // finished task.
        QuestMessages.Send(QuestMessages.Merge, 999);
        Assert.Equal((1, 1, true), (Daily.GetFinishTaskCount(), Daily.GetTodayFixTask()!.Count, Daily.IsHaveCanRewardTask()));

        OpenForm();
        // The point is taken once and clicked twice, because the first click may hide or move the
        // button; the second must not pay again.
        var button = Game.PointOf(Game.WaitFor("DailyTaskItem/getRewardBtn"));
        Game.Click(button);
        Game.Click(button);
        Game.Restart();

        Assert.Equal(energy + reward.Count, User.energy);
        Assert.Equal((QuestState.Successful, false), (Counting(QuestMessages.Merge)!.State, Daily.IsHaveCanRewardTask()));
    }

    // A claimed reward of energy or diamonds is reported as gained from "dailytask_" and the English text of the task's title,
    // as the language table holds it; coins and board items are not reported.
    [Fact]
    public void A_claimed_reward_of_energy_or_diamonds_is_reported_with_the_titles_english_text()
    {
        DrawDayWith(QuestMessages.Merge);
        FinishTasks();
        // Marks where the log stands, so that lines from drawing and finishing are not compared.
        var since = Tracked.Lines(Game).Count;
        List<string> expected = [];
        // A copy is walked because a claim may change the day's list.
        foreach (var quest in Daily.TodayTasks.ToList())
        {
            var task = quest.Daily;
            Assert.True(Daily.Claim(quest, null));
            if (task.Reward.Type is ItemType.Life or ItemType.Diamond)
            {
                var title = GameEntry.UtilityTools.ReadLanguageconfig(task.Row.Title, SystemLanguage.English);
                var name = task.Reward.Type == ItemType.Life ? "add_energy" : "add_diamond";
                // The source is serialized as JSON so that quotes or other special characters in a
                // title are escaped as in the log.
                expected.Add($$"""{{name}} {"from":{{JsonSerializer.Serialize("dailytask_" + title)}},"count":{{task.Reward.Count}}}""");
            }
        }

        Game.Step(2);
        Assert.NotEmpty(expected);
        string[] kinds = ["add_energy", "add_diamond"];
        Assert.Equal(expected, Tracked.Lines(Game).Skip(since).Where(line => kinds.Any(kind => line.StartsWith(kind, StringComparison.Ordinal))));
    }

    /// <summary>
    /// The day's prize counts the finished tasks (five read 5, up to the prize's target); its find brings the first row still to do into view, measured
    /// from the list's end over a view of 312: past it by a tenth in 0.5 s, and back in 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void ThePrizesFindOvershootsTheFirstRowToDoAndSettles(int finished)
    {
        DrawDayWith(QuestMessages.Merge);
        // Each message finishes its own task alone, which the count below confirms.
        Daily.TodayTasks.Take(finished).ToList().ForEach(quest => QuestMessages.Send(quest.Template.CountedMessage!, 999));
        var prize = Daily.GetTodayFixTask()!;
        Assert.Equal((finished, Math.Min(finished, prize.Template.Target)), (Daily.GetFinishTaskCount(), prize.Count));
        OpenForm();
        var list = Game.WaitFor("DailyTaskForm/List").Get<ScrollView>()!;
        var h = list.Content.Size.Y;
        var row = list.Content.Children.First(row => row.Find("findBtn") is { Active: true });
        // Finished, unclaimed rows come first, so the first row to do stands at the index equal to
        // their number.
        Assert.Equal(finished, list.Content.Children.ToList().IndexOf(row));
        // The row's top edge measured from the content's top: 0 for the first row, and negative
        // further down.
        var y = row.LocalPosition.Y + row.Rect.YMax - list.Content.Rect.YMax;
        // A row within the last 312 needs the list's end, target 0. Otherwise, with h = 712 and y
        // = -200, target = (-200 + 712 - 312) / 400 = 0.5.
        var target = y + h < 312 ? 0 : (y + h - 312) / (h - 312);

        GameEntry.Event.Fire(null, new FindDailyTaskEventArgs(DailyTaskTemplate.FixTaskGroup));
        Game.Wait(0.5);
        // Fraction runs the other way from target, 0 at the top. A target of 0.5 gives 0.4 at the
        // overshoot and 0.5 once settled; the clamp covers rows near the top, where the overshoot
        // would leave the range.
        Assert.Equal(Math.Clamp(1 - (target + 0.1), 0, 1), list.Fraction, 0.01);
        Game.Wait(0.2);
        Assert.Equal(1 - target, list.Fraction, 0.001);
    }

    /// <summary>
    /// A task's find closes the form so that the player can do it on the board; the prize's find scrolls the list instead, and
    /// a find that names no group does nothing.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(DailyTaskTemplate.FixTaskGroup, true)]
    [InlineData(null, false)]
    public void OnlyATasksFindClosesTheForm(string? group, bool staysOpen)
    {
        DrawDayWith(QuestMessages.Merge);
        OpenForm();
        // Null in the data stands for the first task's group, which is known only once the day is
        // drawn.
        group ??= Daily.TodayTasks.First().Template.Group;
        Assert.NotEqual(DailyTaskTemplate.FixTaskGroup, Daily.TodayTasks.First().Template.Group);

        GameEntry.Event.Fire(null, new FindDailyTaskEventArgs(group));
        Game.Wait(0.7);
        Assert.Equal(staysOpen, Game.IsOpen<DailyTaskForm>());
    }

    /// <summary>
    /// On the track the day under way stands on its own background, a day whose prize has been taken is marked so, the other days
    /// are plain; a prize that waits to be taken glows.
    /// </summary>
    [Fact]
    public void TheTrackShowsTheDayUnderWayTheTakenPrizesAndTheOneWaiting()
    {
        DrawDayWith(QuestMessages.Merge);
        OpenForm();
        Assert.Equal(["Current", "", "", "", ""], Looks());

        FinishTasks();
        Game.Wait(0.5);
        Assert.Equal(["Current Rays", "", "", "", ""], Looks());

        Assert.True(Daily.Claim(Daily.GetTodayFixTask()!, null));
        Game.Wait(0.5);
        Assert.Equal(["Claimed", "", "", "", ""], Looks());

        // Gives one string for each day from 1 to 5, naming its active parts in a fixed order, so
        // "Current Rays" is the day under way with its prize waiting.
        string[] Looks() => [.. Enumerable.Range(1, 5).Select(day => Game.WaitFor("DailyTaskForm").FindDeep("day" + day.ToText())!)
            .Select(node => string.Join(' ', new[] { "Current", "Rays", "Claimed" }.Where(part => node.Child(part).Active)))];
    }

    [Fact]
    public void TheTrackMovesOneDayForEachClaimedPrizeAndStartsOver()
    {
        FinishTasks();
        Assert.Equal(7, Daily.GetFinishTaskCount());
        // The prize is finished but not claimed, so the day turns and the counts reset while the
        // track stays on day 1. The 7 above is the six tasks and the prize.
        Game.Away(Day);
        Assert.Equal((1, 0, 0), (TrackDay, Daily.GetTodayFixTask()!.Count, Daily.GetFinishTaskCount()));

        foreach (var next in new[] { 2, 3, 4, 5, 1 })
        {
            FinishTasks();
            Assert.True(Daily.Claim(Daily.GetTodayFixTask()!, null));
            Game.Step(2);
            // The absence lasts as many days as the next track day's number, from one to five, yet
            // each claim moves the track by a single day; after day 5 it returns to 1.
            Game.Away(Day * next);
            Assert.Equal(next, TrackDay);
            Assert.Equal(6, Daily.TodayTasks.DistinctBy(quest => quest.Template.Group).Count());
            Assert.All(Daily.TodayTasks, quest => Assert.True(quest.Daily.CheckCanOffer()));
        }
    }

    /// <summary>Each kind of offer condition at its boundary, the parameter taken relative to where the player stands.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(5, 0, true)]
    [InlineData(5, 1, false)]
    [InlineData(7, 0, true)]
    [InlineData(7, 1, false)]
    [InlineData(4, 0, true)]
    [InlineData(4, 1, false)]
    [InlineData(6, 0, true)]
    [InlineData(6, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(8, 0, false)]
    public void AnOfferConditionHoldsUpToItsBound(int kind, int beyond, bool holds)
    {
        const int Step = 103;
        // Puts the castle bound exactly at Step: 103 is unlocked and 104 is not.
        CastleManager.Instance.UnLockCastleList.Remove(Step + 1);
        CastleManager.Instance.UnLockCastleList.Add(Step);
        var role = RoleManager.Instance.unLockRoles[0].Id;
        var lockedRole = Tables.Role.Rows.First(row => !RoleManager.Instance.IsRoleUnlocked(row.Id)).Id;
        // Sets the highest element reached in chain 401, the bound that kind 5 is compared with.
        User.maxElementIds["401"] = 40104;
        if (!TaskManager.Instance.IsFinishedTask(TaskId.First))
        {
            TaskManager.Instance.FinishTaskIdList.Add(TaskId.First);
        }

        // Kinds 3, 5 and 7 compare numbers: kind 5 holds at 40104 and fails at 40105. Kinds 4, 6,
        // 1 and 2 ask whether an id is finished or unlocked, so beyond = 1 picks one that is not.
        // Kind 0 sets no condition, and the unknown kind 8 is refused.
        var parameter = kind switch
        {
            3 => UserDataManager.Instance.UnLockedAra + beyond,
            5 => 40104 + beyond,
            7 => User.level + beyond,
            4 => beyond == 0 ? TaskId.First : 999_999,
            6 => beyond == 0 ? (int)UnlockSystemType.DailyTask : 999,
            1 => Step + beyond,
            2 => beyond == 0 ? role : lockedRole,
            _ => 0,
        };
        // The with expression copies the row, leaving the shared table as it was. The blanks
        // around the condition show that they are ignored in parsing.
        var template = new DailyTaskTemplate(Tables.DailyTask.Rows.First(row => row.Group != DailyTaskTemplate.FixTaskGroup) with
        {
            Offer = $" {kind.ToText()},{parameter.ToText()} ",
        });
        Assert.Equal(holds, template.CheckCanOffer());
    }

    /// <summary>The running check turns the day in the second it falls due, announces it in three events, and aims at midnight.</summary>
    [Fact]
    public void TheDayTurnsWithinASecondOfItsTimeAndAnnouncesItInOrder()
    {
        Game.Wait(1.5);
        // The three handlers write to one list, so it records the order between different events.
        List<string> heard = [];
        GameEntry.Event.Subscribe<RefreshDailyTaskEventArgs>(_ => heard.Add("tasks"));
        GameEntry.Event.Subscribe<RefreshDailyTaskFinishCountEventArgs>(_ => heard.Add("count"));
        GameEntry.Event.Subscribe<DailyTaskGetRewardEventArgs>(_ => heard.Add("reward"));
        var due = Utils.GetLocalTimeNow() + 2;
        User.dailyTaskRefreshTime = due;
        // Ends about half a second before the turn is due; the further 1.2 s end about 0.7 s after
        // it.
        Game.Wait(1.5);
        Assert.Empty(heard);

        Game.Wait(1.2);
        Assert.Equal(["tasks", "count", "reward"], heard);
        var now = Utils.GetLocalTimeNow();
        // The start of today plus one day, in local seconds: at 90000 the remainder is 3600,
        // giving 86400 + 86400 = 172800. The turn aims there although this one came at an
        // arbitrary time.
        Assert.Equal(now - (now % 86400) + 86400, User.dailyTaskRefreshTime);
        Assert.True(Daily.isRefreshed);
    }

    [Fact]
    public void TheLastClaimClosesTheFormAndItsChestFloatsOntoTheBoard()
    {
        FinishTasks();
        // Claiming the first prize and staying away a day moves the track to day 2, whose prize is
        // the one that arrives in a bubble.
        Daily.Claim(Daily.GetTodayFixTask()!, null);
        Game.Away(Day);
        FinishTasks();
        // With the six tasks claimed in code, the prize's button is the one left to tap, and that
        // claim is the last.
        Daily.TodayTasks.ToList().ForEach(quest => Daily.Claim(quest, null));
        OpenForm();
        Game.Tap("DailyTaskItem/getRewardBtn");
        Game.WaitUntil(() => !Game.IsOpen<DailyTaskForm>());
        Assert.Single(User.shopedBubbles.SelectMany(bubble => bubble.RewardInfos));
    }

    [Fact]
    public void ADamagedSaveStartsTheTasksAfresh()
    {
        Daily.Release();
        User.taskStoredData = "not a save";
        // The failed parse is logged as an error, so it is announced before the restart that reads
        // the text.
        Game.ExpectError("JsonException");
        Game.Restart();
        Assert.Equal((6, 1), (Daily.TodayTasks.Count(), TrackDay));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingCountsBeforeTheUnlock(bool hasSavedDay)
    {
        // A day saved earlier is still loaded while the system is locked, giving six tasks;
        // without one there are none.
        if (hasSavedDay)
        {
            DrawDayWith(QuestMessages.Merge);
        }

        User.unLockSystem!.Remove((int)UnlockSystemType.DailyTask);
        Daily.Release();
        // Clears both the stored tasks and the time of the next turn, so the restart finds no
        // trace of a day.
        if (!hasSavedDay)
        {
            (User.taskStoredData, User.dailyTaskRefreshTime) = (null, 0);
        }

        Game.Restart();
        QuestMessages.Send(QuestMessages.Merge, 999);
        Assert.Equal(hasSavedDay ? 6 : 0, Daily.TodayTasks.Count());

        GameEntry.Event.Fire(null, new UnLockSystemArgs(UnlockSystemType.DailyTask));
        Game.Step(2);
        // Six zeros in both cases: the message sent before the unlock was not counted, then or
        // afterwards.
        Assert.Equal([0, 0, 0, 0, 0, 0], Daily.TodayTasks.Select(quest => quest.Count));
    }

    [Theory]
    [InlineData(true, "6_65101_1", 60)]
    [InlineData(true, "5_50601_1", 60)]
    [InlineData(true, "3_0_30", 40)]
    [InlineData(true, "2_0_8", 40)]
    [InlineData(true, "1_0_50", 40)]
    [InlineData(false, "5_50501_2", 40)]
    [InlineData(false, "3_0_10", 40)]
    public void ARowsRewardIconIsLargeOnlyForTheDaysPrizeOfAThing(bool isPrize, string reward, float size)
    {
        // Comparing the group test with isPrize picks a prize's row when true and a task's row
        // when false; its reward is then replaced in a copy.
        var row = Tables.DailyTask.Rows.First(task => (task.Group == DailyTaskTemplate.FixTaskGroup) == isPrize) with { Reward = reward };
        var item = new DailyTaskItem(Game.Find("MainForm")!, new Quest(new DailyTaskTemplate(row)));
        Assert.Equal(new Vector2(size), item.Node.Child("Content").Child("RewardIcon").Size);
    }

    /// <summary>
    /// The rows go claimable, still to do, the day's prize, done; every piece reads its own text, and the prize's row counts
    /// its claimed tasks against its target.
    /// </summary>
    [Fact]
    public void TheFormListsItsRowsInTheirOrderWithTheirTexts()
    {
        DrawDayWith(QuestMessages.Merge);
        var quests = Daily.TodayTasks.ToList();
        // The first task is finished and waits, the second is finished and then claimed. That
        // leaves four tasks and the prize to do: one "claim", five "find" and one "done", with the
        // prize at index 5.
        QuestMessages.Send(quests[0].Template.CountedMessage!, 999);
        QuestMessages.Send(quests[1].Template.CountedMessage!, 999);
        Assert.True(Daily.Claim(quests[1], null));
        Game.Step(2);
        OpenForm();

        var list = Game.WaitFor("DailyTaskForm/List").Get<ScrollView>()!;
        // Rows removed when the list was rebuilt may still be among the children, so dead nodes
        // are left out.
        var rows = list.Content.Children.Where(row => row.IsAlive).ToList();
        string State(Node row) => row.Find("getRewardBtn") is { ActiveInHierarchy: true } ? "claim"
            : row.Find("findBtn") is { ActiveInHierarchy: true } ? "find"
            : row.Find("Completed") is { ActiveInHierarchy: true } ? "done" : "none";
        Assert.Equal(["claim", "find", "find", "find", "find", "find", "done"], rows.Select(State));
        var prize = Daily.GetTodayFixTask()!;
        Assert.Equal(FormattableString.Invariant($"{prize.Count}/{prize.Template.Target}"), rows[5].Find("Content/Progress")!.GetAllInChildren<Label>().First().Text);

        // Hidden labels are dropped, because a row also holds the texts of the states it is not in
        // and the counts below would come out too high.
        var texts = Game.Find("DailyTaskForm")!.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.Text).ToList();
        int[] once = [TextId.DailyTaskTitle, TextId.DailyTaskNextIn, TextId.DailyTaskHint];
        Assert.All(once, id => Assert.Contains(LanguageManager.Text(id), texts));
        Assert.All(Enumerable.Range(1, 5), day => Assert.Contains(LanguageManager.Text(TextId.DailyTaskDay, day), texts));
        Assert.Equal(rows.Count, texts.Count(text => text == LanguageManager.Text(TextId.DailyTaskReward)));
        Assert.Equal((1, 5, 1), (texts.Count(text => text == LanguageManager.Text(TextId.DailyTaskClaim)), texts.Count(text => text == LanguageManager.Text(TextId.DailyTaskFind)), texts.Count(text => text == LanguageManager.Text(TextId.DailyTaskDone))));

        Game.Tap("DailyTaskForm/detailBtn");
        Game.WaitForForm<DailyTaskIntroduceForm>();
        var help = Game.Find("DailyTaskIntroduceForm")!.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.All(new[] { TextId.DailyTaskHelpTitle, TextId.DailyTaskHelp, TextId.Confirm }, id => Assert.Contains(LanguageManager.Text(id), help));
        // The help lies over the form and is closed before the find is fired.
        Game.Escape();
        Game.Wait(0.5);

        GameEntry.Event.Fire(null, new FindDailyTaskEventArgs(quests[2].Template.Group));
        Game.WaitUntil(() => !Game.IsOpen<DailyTaskForm>(), timeoutSeconds: 2);
    }

    /// <summary>
    /// Null when no task of today counts the message. Callers that use the result directly have
    /// first made sure of it with DrawDayWith.
    /// </summary>
    private static Quest? Counting(string message) => Daily.TodayTasks.FirstOrDefault(quest => quest.Template.CountedMessage == message);

    /// <summary>
    /// Sends every countable message with an amount above the targets, so it finishes whatever
    /// tasks were drawn, and the prize through them.
    /// </summary>
    private static void FinishTasks() => QuestMessages.Countable.ToList().ForEach(message => QuestMessages.Send(message, 999));

    private void OpenForm()
    {
        Game.Tap("MainForm/DailyTaskBtn");
        Game.WaitForForm<DailyTaskForm>();
        Game.Wait(0.4);
    }

    /// <summary>
    /// Redraws the day until it has a task for each message. A refresh time of 0 is long past, so
    /// the running check turns the day again; once the draw suits, the time is left alone and the
    /// day stays. A day that already suits is not redrawn.
    /// </summary>
    private void DrawDayWith(params string[] messages) => Game.WaitUntil(
        () =>
        {
            var isDrawn = messages.All(message => Counting(message) is not null);
            User.dailyTaskRefreshTime = isDrawn ? User.dailyTaskRefreshTime : 0;
            return isDrawn;
        },
        timeoutSeconds: 120);
}
