/*
 * Follows a finished task from FinishTask through its queued pop-ups and its cut-scene, if it has
 * one, to the coins, unlocks and events that come of it. Some tests finish a task added with Add
 * and play until all is quiet, with restarts at chosen moments; others push a single pop-up state
 * with a bare TaskInfo to time that step alone. The base class supplies the game, the task ids and
 * the PlayUntil and IsQuiet helpers. Most timing tests wait for quiet first, so that earlier
 * pop-ups do not mix with theirs.
 */
using System.Text.Json;
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class TaskFinishingTests : TaskTest
{
    /// <summary>
    /// The points at which a player may quit, in the order they come about. Never means no quit at
    /// all, and PlayTo must not be called with it, since it would play on to the reward form.
    /// </summary>
    public enum Moment
    {
        Never,
        JustFinished,
        InTheScene,
        AfterTheScene,
        FormAskedFor,
        FormOpen,
        FormClosed,
    }

    /// <summary>
    /// Every task is paired with every moment, except that Errand has no scene and would wait for
    /// one in vain: 3 times 7 less 2 makes 19 cases.
    /// </summary>
    public static TheoryData<int, Moment> Quits => new(
        from task in new[] { Errand, Castle, MakeHeartwood }
        from moment in Enum.GetValues<Moment>()
        where task != Errand || moment is not (Moment.InTheScene or Moment.AfterTheScene)
        select (task, moment));

    private static int Building => Tables.Task[Castle].BuildingId;

    [Theory]
    [MemberData(nameof(Quits))]
    public void ATaskPaysOnceWheneverThePlayerQuits(int id, Moment moment)
    {
        var coins = User.coin;
        Add(id).FinishTask(isAutoFinish: id == MakeHeartwood);
        if (moment != Moment.Never)
        {
            PlayTo(moment);
            Game.Restart();
        }

        PlayUntil(() => IsQuiet);
        // A second restart, after everything has settled, shows that the saved record does not
        // make the finished task pay again.
        Game.Restart();
        PlayUntil(() => IsQuiet);

        // An exact sum catches a lost payment as well as a double one.
        Assert.Equal(coins + CoinsOf(id), User.coin);
        Assert.Single(Tasks.FinishTaskIdList, id);
        // A task without a scene counts its one reward form on the finishing counter, which a scene task ends idle.
        Assert.Equal((0, id == Errand ? 0 : -1), (Tasks.OnFinishTaskId, Tasks.OnFinishTaskStep));
        Assert.Equal(id == Castle, User.UnLockCastle.Contains(Building));
    }

    // A castle task reports its build once, keyed by the task's id with its English name; any other task reports no build.
    [Theory]
    [InlineData(Errand, false)]
    [InlineData(Castle, true)]
    [InlineData(MakeHeartwood, false)]
    public void OnlyACastleTaskReportsItsBuildByIdAndEnglishName(int id, bool castle)
    {
        Add(id).FinishTask(isAutoFinish: id == MakeHeartwood);
        PlayUntil(() => IsQuiet);

        var name = GameEntry.UtilityTools.ReadLanguageconfig(Tables.Task[id].TaskName, SystemLanguage.English);
        // In this raw string a single brace is plain text and a doubled one encloses a value. The
        // name goes through the serializer so that quotes and special characters are escaped as in
        // JSON. The other tasks expect an empty list.
        Assert.Equal(castle ? [$$"""build_castle {"{{id}}":{{JsonSerializer.Serialize(name)}}}"""] : [], Tracked.Lines(Game, "build_castle"));
    }

    [Fact]
    public void AQuitDuringTheDelayStillPlaysTheSceneAndPays()
    {
        var coins = User.coin;
        Add(Castle).FinishTaskDelayShowTimeline(2.5f, isAutoFinish: false);
        // One second into a delay of 2.5, so the restart comes before the scene has begun.
        Game.Wait(1);
        Game.Restart();
        // Waiting for the scene first makes the test fail if the task is paid without it.
        PlayUntil(() => Game.IsInScene);
        PlayUntil(() => IsQuiet);
        Assert.Equal((coins + CoinsOf(Castle), Building), (User.coin, User.castleStep));
    }

    [Fact]
    public void AnEarlierTasksPopUpsDoNotEndALaterTasksFinishing()
    {
        var coins = User.coin;
        TaskInfo[] tasks = [Add(Errand), Add(MakeHeartwood), Add(Castle)];
        Array.ForEach(tasks, task => task.FinishTask(isAutoFinish: task.Id == MakeHeartwood));
        // The state has to carry the very same TaskInfo object, so by now the queue has moved past
        // the pop-ups of the two earlier tasks. The castle task's id and step 0 must have survived
        // them.
        PlayUntil(() => UIFormStateManger.Instance.CurrState?.UserData == tasks[^1]);
        Assert.Equal((Castle, 0), (Tasks.OnFinishTaskId, Tasks.OnFinishTaskStep));

        PlayUntil(() => IsQuiet);
        Assert.Equal(coins + tasks.Sum(task => CoinsOf(task.Id)), User.coin);
        Assert.Contains(Building, User.UnLockCastle);
    }

    [Fact]
    public void TheRewardFormLeavesOtherPendingRewardsAlone()
    {
        // Recorded before the task finishes. Once the reward form has gone, the pending rewards
        // must equal exactly this entry, neither paid out nor cleared along with the task's own.
        var other = PendingRewards.Record([new RewardEntry(ItemType.Diamond, 0, 9)]);
        Add(Errand).FinishTask(isAutoFinish: false);
        Game.WaitForForm<TaskFinishForm>();
        Game.Escape();
        PlayUntil(() => IsQuiet);
        Assert.Equal(other, User.unGetRewardItems);
    }

    /// <summary>What a finish queues and announces, in order; a scene task's unlock and trigger wait for its scene.</summary>
    [Theory]
    [InlineData(Errand, false, "3", "unlock 5 1003; refresh; trigger 6 1003; shop 5 1003")]
    [InlineData(Castle, false, "4 3", "shop 5 3001")]
    [InlineData(Castle, true, "3 4", "shield False; shop 5 3001")]
    public void AFinishQueuesItsPopUpsAndAnnouncesItselfInOrder(int id, bool isAutoFinish, string popUps, string heard)
    {
        PlayUntil(() => IsQuiet);
        var task = Add(id);

        // No other task is left to count what the finish takes from the board.
        Tasks.TaskList.RemoveAll(other => other != task);
        // Lets events still due from adding the task go out before the handlers below are
        // attached.
        Game.Step(2);
        List<string> events = [];
        GameEntry.Event.Subscribe<UnLockSystemEventArgs>(e => events.Add($"unlock {e.Type} {e.Param}"));
        GameEntry.Event.Subscribe<RefreshTaskEventArgs>(_ => events.Add("refresh"));
        GameEntry.Event.Subscribe<TriggerGuiderEventArgs>(e => events.Add($"trigger {e.Type} {e.Param}"));
        GameEntry.Event.Subscribe<TriggerShopUnlockEventArgs>(e => events.Add($"shop {e.type} {e.parmas}"));
        GameEntry.Event.Subscribe<ShieldTaskEventArgs>(e => events.Add($"shield {e.canClick}"));

        task.FinishTask(isAutoFinish);
        // Read before the next step, while the pop-ups of this finish are all still waiting. They
        // are compared as the numbers of their enum values.
        var queued = UIFormStateManger.Instance.Queued.Select(state => ((int)state.StateType).ToText());
        Assert.Equal(popUps, string.Join(' ', queued));
        // The announcements are heard once a frame has run, so the list is compared only after
        // this step.
        Game.Step();
        Assert.Equal(heard, string.Join("; ", events));
    }

    /// <summary>Away from the main scene a task's cut-scene waits, looking again once a second, and begins at the first look after.</summary>
    [Fact]
    public void Away_from_the_main_scene_a_tasks_scene_waits_and_looks_again_each_second()
    {
        PlayUntil(() => IsQuiet);
        // Set through reflection, so that the current scene goes by another name while the rest of
        // it stays as it is.
        var name = typeof(Scene).GetProperty(nameof(Scene.Name))!;
        name.SetValue(Scene.Current, "Elsewhere");
        UIFormStateManger.Instance.PushState(UIFormStateType.TimelineTaskUIFormState, new TaskInfo { task = Tables.Task[Castle] });
        // With a look every second, 2.5 seconds ends halfway between two looks. The next one is
        // about 0.5 seconds away, or 30 frames at 60 a second, which is what the range at the end
        // allows for.
        Game.Wait(2.5);
        Assert.False(TimeLineRunner.Instance.InTimeLine());

        name.SetValue(Scene.Current, SceneLoadManager.MainSceneName);
        var frames = 0;
        // The cap of 120 frames turns a scene that never begins into a failed range instead of an
        // endless loop.
        for (; !TimeLineRunner.Instance.InTimeLine() && frames < 120; frames++)
        {
            Game.Step();
        }

        Assert.InRange(frames / 60.0, 0.5 - 0.1, 0.5 + 0.1);
    }

    /// <summary>A task's system unlock and guide trigger go out a second after its cut-scene has stopped, and not before.</summary>
    [Fact]
    public void A_tasks_unlock_and_trigger_follow_its_scene_by_a_second()
    {
        PlayUntil(() => IsQuiet);
        var unlocks = Heard.Events<UnLockSystemEventArgs>();
        var triggers = Heard.Events<TriggerGuiderEventArgs>();
        UIFormStateManger.Instance.PushState(UIFormStateType.TimelineTaskUIFormState, new TaskInfo { task = Tables.Task[Castle] });
        Game.WaitUntil(() => TimeLineRunner.Instance.InTimeLine());
        Game.SkipScene();
        Game.WaitUntil(() => !TimeLineRunner.Instance.InTimeLine());

        var frames = 0;
        // Counts the frames from the scene's end to the unlock, 60 to a second, and gives up after
        // 180. In each frame before the unlock no finishing trigger may have been heard.
        for (; !unlocks.Exists(unlock => unlock is { Type: UnlockKind.TaskFinished, Param: Castle }) && frames < 180; frames++)
        {
            Assert.DoesNotContain(triggers, trigger => trigger.Type == GuideTrigger.TaskFinished);
            Game.Step();
        }

        Assert.InRange(frames / 60.0, 1 - 0.05, 1 + 0.05);
        // The trigger may arrive a frame after the unlock.
        Game.Step();
        Assert.Contains(triggers, trigger => trigger.Type == GuideTrigger.TaskFinished && trigger.Param == Castle.ToText());
    }

    // The tutorial's two tasks leave a moment after their scenes; any other task shows its reward at once.
    [Theory]
    [InlineData(Castle, 2)]
    [InlineData(TaskId.First, 1)]
    [InlineData(Errand, 0)]
    public void TheRewardFormOpensAfterItsTasksPause(int id, double pause)
    {
        PlayUntil(() => IsQuiet);
        UIFormStateManger.Instance.PushState(UIFormStateType.TaskFinishUIFormState, new TaskInfo { task = Tables.Task[id] });
        Game.WaitUntil(() => UIFormStateManger.Instance.CurrState is TaskFinishUIFormState);
        // Looks just before and just after the pause ends: for the castle task the form must be
        // absent at 1.9 seconds and there at 2.1. Without a pause only the second look is made.
        if (pause > 0)
        {
            Game.Wait(pause - 0.1);
            Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.TaskFinishForm));
        }

        Game.Wait(0.2);
        Assert.True(GameEntry.UI.IsOpenOrComing(UIFormId.TaskFinishForm));
    }

    /// <summary>The board's touch goes off as the reward's pop-up begins, not when its form opens after the pause.</summary>
    [Fact]
    public void TouchGoesOffAsTheRewardPopUpBeginsAndOnAgainAsItEnds()
    {
        PlayUntil(() => IsQuiet);
        var off = Heard.Events<TouchInputDisableEventArgs>();
        var on = Heard.Events<TouchInputEnableEventArgs>();
        UIFormStateManger.Instance.PushState(UIFormStateType.TaskFinishUIFormState, new TaskInfo { task = Tables.Task[Castle] });
        Game.WaitUntil(() => UIFormStateManger.Instance.CurrState is TaskFinishUIFormState);
        // Two frames lie well within the castle task's pause of 2 seconds, so touch going off here
        // cannot be due to the form.
        Game.Step(2);
        Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.TaskFinishForm));
        Assert.Single(off);
        Assert.Empty(on);

        PlayUntil(() => IsQuiet);
        Assert.Single(on);
    }

    /// <summary>A task's scene queues the rate prompt's check with the same task, and masks nothing while it plays.</summary>
    [Fact]
    public void ATasksSceneQueuesTheRateCheckWithItsTask()
    {
        PlayUntil(() => IsQuiet);
        var shields = Heard.Events<ShieldTaskEventArgs>();
        var task = new TaskInfo { task = Tables.Task[Castle] };
        UIFormStateManger.Instance.PushState(UIFormStateType.TimelineTaskUIFormState, task);
        Game.WaitUntil(() => UIFormStateManger.Instance.CurrState is TimelineTaskUIFormState);
        Game.Step();

        // The user data is compared by reference: the check has to carry this very object and not
        // an equal one.
        Assert.Single(UIFormStateManger.Instance.Queued, state => state.StateType == UIFormStateType.RateUIFormState && state.UserData == task);
        Assert.Equal([true], shields.Select(shield => shield.canClick));
    }

    [Fact]
    public void RewardFormsOfTasksWithoutAScenePassTheFinishingCounterRoundToIdle()
    {
        TaskInfo[] tasks = [Add(Errand), Add(1002), Add(1004)];
        List<(int, int)> counter = [];
        foreach (var task in tasks)
        {
            task.FinishTask(isAutoFinish: false);
            PlayUntil(() => IsQuiet);
            counter.Add((Tasks.OnFinishTaskId, Tasks.OnFinishTaskStep));
        }

        // The id reads 0 each time while the step goes from 0 to 1 and then to -1, so it takes
        // three reward forms to bring the counter back to idle.
        Assert.Equal([(0, 0), (0, 1), (0, -1)], counter);
    }

    /// <summary>
    /// Plays on until the given moment. JustFinished matches neither branch and returns without
    /// playing a frame.
    /// </summary>
    private void PlayTo(Moment moment)
    {
        if (moment is Moment.InTheScene or Moment.AfterTheScene)
        {
            // A spoken line proves that the scene is really running; the next wait holds at once
            // for InTheScene and otherwise lasts until the scene is over.
            PlayUntil(() => Game.CurrentLine is not null);
            PlayUntil(() => moment == Moment.InTheScene || !Game.IsInScene);
        }
        else if (moment != Moment.JustFinished)
        {
            // The three waits build on each other, and those beyond the wanted moment are already
            // true. FormAskedFor stops when the form is merely coming, FormOpen when it is open,
            // and FormClosed has to see it open before it sees it gone.
            PlayUntil(() => GameEntry.UI.IsOpenOrComing(UIFormId.TaskFinishForm));
            PlayUntil(() => moment == Moment.FormAskedFor || Game.IsOpen<TaskFinishForm>());
            PlayUntil(() => moment != Moment.FormClosed || !Game.IsOpen<TaskFinishForm>());
        }
    }
}
