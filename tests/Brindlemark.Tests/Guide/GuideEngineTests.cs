/*
 * Drives the guide engine through its event interface and checks what it leaves behind in the
 * guide manager, the player's data, the board and the forms. A test puts guide and step rows into
 * the tables, starts them with a trigger, and then reports finishing events, which either move the
 * guide to its next step or must be ignored. Tests of a restart write the saved progress into the
 * player's data first and then call InitGuide, which reads it. The last tests turn to system
 * unlocks and to lessons passed over on a version change, which depend on the player's level and
 * open areas.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class GuideEngineTests : GuideTest
{
    [Fact]
    public void AHardGuideRunsAloneAndPaysOnceAtItsEnd()
    {
        // All three guides answer the same trigger. The first hard one takes it, and neither the
        // other hard guide nor the soft one may start beside it.
        Add(TestGuide, hard: true, rewardExp: 3, Step("left|right"), Step() with { FinishType = StepFinish.AtOnce }, Step());
        Add(TestGuide + 1, hard: true, rewardExp: 0, Step());
        Add(TestGuide + 2, hard: false, rewardExp: 0, Step());
        Trigger();
        Assert.True(Guides.IsGuide(TestGuide) && Guides.LockCamera);
        Assert.Empty(Guides.SoftGuides);

        // Neither report may end step 0: the first has a listed parameter but the wrong kind, the
        // second the right kind but a parameter that is not among the alternatives parted by the
        // bar.
        Report(StepFinish.Merged, "left");
        Report(StepFinish.Action, "middle");
        Assert.Equal(0, Guides.CurrentStep);
        Report(StepFinish.Action, "right");
        // One report leads from step 0 to step 2, because step 1 finishes at once without a
        // report. The guide counts as finished as soon as its last step is reached, but the reward
        // waits for that step's end, so exp is still 0.
        Assert.Equal((2, true, 0), (Guides.CurrentStep, Guides.GuideIsFinish(TestGuide), User.exp));

        Report(StepFinish.Action, "done");
        Assert.Equal((false, false, 3), (Guides.IsProcessGuider, Guides.LockCamera, User.exp));

        // A start announces the last guide's end again.
        Guides.InitGuide();
        // The experience stays 3 and does not become 6: the repeated announcement must not pay the
        // reward again.
        Assert.Equal((0, 3), (Guides.CurrentGuideId, User.exp));
    }

    // Only the first entry, a want of energy and the unused kind start their guide whatever the trigger's parameter.
    [Theory]
    [InlineData(GuideTrigger.FirstEntry, "other", true)]
    [InlineData(GuideTrigger.EnergyShort, "other", true)]
    [InlineData(GuideTrigger.Unused, "other", true)]
    [InlineData(GuideTrigger.ElementUncovered, "other", false)]
    [InlineData(GuideTrigger.ElementUncovered, "5_50101", true)]
    [InlineData(3, "other", false)]
    [InlineData(3, "5_50101", true)]
    public void OnlyThreeKindsOfTriggerIgnoreTheirParameter(int kind, string parameter, bool starts)
    {
        // The rows are written by hand because the trigger kind varies by case. The id has to go
        // into UnFinishGuider as well as into the table for the guide to be a candidate.
        var step = Step();
        Tables.GuideStep.Add(step);
        Tables.Guide.Add(new DRGuide(TestGuide, 1, kind, "5_50101", step.Id.ToText(), 0));
        Guides.UnFinishGuider.Add(TestGuide);

        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(kind, parameter));
        Game.Wait(1);

        Assert.Equal(starts, Guides.IsGuide(TestGuide));
    }

    /// <summary>While a hard guide runs a match starts nothing, but each matching row still offers the book at four finished guides.</summary>
    [Fact]
    public void AMatchDuringAHardGuideStartsNothingButStillOffersTheBookAtFourFinished()
    {
        Add(TestGuide, hard: true, rewardExp: 0, Step());
        Add(TestGuide + 1, hard: true, rewardExp: 0, Step());
        Add(TestGuide + 2, hard: false, rewardExp: 0, Step());
        Trigger();
        Assert.True(Guides.IsGuide(TestGuide));

        // The finished list is cut to guides 1 to 4, the count at which the book is offered.
        // Listening starts only after the first trigger, so its events are not counted.
        Guides.FinishGuider.RemoveAll(id => id > 4);
        Guides.FinishGuider.AddRange(Enumerable.Range(1, 4).Except(Guides.FinishGuider));
        var unlocks = Heard.Events<UnLockSystemEventArgs>();
        Trigger();

        Assert.True(Guides.IsGuide(TestGuide));
        Assert.Empty(Guides.SoftGuides);
        // The running guide, shown at its last step, counts as finished already; the other two match.
        Assert.Equal(2, unlocks.Count(unlock => unlock is { Type: UnlockKind.EnoughGuides, Param: 5 }));
    }

    /// <summary>
    /// The saved state is that of a new player: no current guide, and the castle not yet entered.
    /// Both listeners are in place before InitGuide, so nothing it sends is missed, and the flag
    /// must be cleared so that a later start does not repeat the entry.
    /// </summary>
    [Fact]
    public void AFirstEntryLooksAtTheOpeningOnceAndAnnouncesItselfOnce()
    {
        List<Vector3> views = [];
        MessageDispatcher.Instance().RegisterMessageHandler(PlotEvents.CameraMove, (_, move) => views.Add(((CameraMoveEventArgs)move!).TargetPos));
        var entries = Heard.Events<TriggerGuiderEventArgs>();
        (User.currentGuideId, User.firstEnterCastle) = (0, true);

        Guides.InitGuide();
        Game.Step(2);

        Assert.Equal([new Vector3(20.57072f, 15.84928f, -5)], views);
        Assert.Single(entries, trigger => trigger.Type == GuideTrigger.FirstEntry);
        Assert.False(User.firstEnterCastle);
    }

    [Fact]
    public void AGuideThatFailsLetsGoOfTheGame()
    {
        // The second step fails on a parameter that names no area. A third step follows it, so the
        // guide cannot count as finished merely for having reached its last step.
        Begin(ShopStep(), Step() with { StartEventType = StepAction.CheckArea, StartEventParameter = "no area" }, Step());
        // The error has to be expected before the report that provokes it.
        Game.ExpectError("failed after step");
        Report(StepFinish.Action, "done");

        Assert.Single(Game.ExpectedErrors);
        Assert.True(Guides.GuideIsFinish(TestGuide));
        Assert.Equal((false, 0, false, false), (Guides.IsProcessGuider, Guides.CurrentGuideId, Guides.LockCamera, Game.IsOpen<GuiderForm>()));
    }

    [Fact]
    public void StartActionsTakeEffectAndEndActionsUndoThem()
    {
        Begin(
            Step() with { StartEventType = StepAction.CreateElements, StartEventParameter = $"4_{Cairn}_-5_0|4_{Cairn}_99_99" },
            Both(StepAction.LiftWidget, "marketBtn"),
            Both(StepAction.ShowModels, "John_1_0_2_0_180_0"),
            Both(StepAction.PointAtWidget, ShopButton) with { FinishParameter = "0.1" });
        Assert.Equal((Cairn, 5), (IdAt(Clearing), CountOf(Cairn)));

        // The calls run from left to right, each ending one step. Each row therefore shows the new
        // step's effect and the previous one's undoing: widget lifted, then model, then arrow,
        // then nothing once the guide is over.
        Assert.Equal([(true, false, false), (false, true, false), (false, false, true), (false, false, false)], [Next(), Next(), Next(), Next()]);

        // The same action and parameter serve as start and end, so the end must undo exactly what
        // the start did.
        DRGuideStep Both(int action, string parameter) =>
            Step() with { StartEventType = action, StartEventParameter = parameter, EndEventType = action, EndEventParameter = parameter };

        (bool Lifted, bool Model, bool Arrow) Next()
        {
            Report(StepFinish.Action, "");
            return (Game.Find("marketBtn")!.Get<Canvas>() is not null, Game.IsShown("Guide_John"), Game.IsShown("marketBtn/softGuideArrow"));
        }
    }

    /// <summary>
    /// The cases fall into three groups: some kinds close the guides only on the step's own
    /// parameter, "done"; opened forms, cleared resources and tapped bubbles close them whatever
    /// the parameter; and tapped props, ended plots and AtOnce leave them open even on "done".
    /// </summary>
    [Theory]
    [InlineData(StepFinish.Merged, "other", true)]
    [InlineData(StepFinish.Merged, "done", false)]
    [InlineData(StepFinish.FormOpened, "other", false)]
    [InlineData(StepFinish.PropTapped, "done", true)]
    [InlineData(StepFinish.ResourceCleared, "other", false)]
    [InlineData(StepFinish.BubbleTapped, "other", false)]
    [InlineData(StepFinish.ItemActivated, "other", true)]
    [InlineData(StepFinish.ItemActivated, "done", false)]
    [InlineData(StepFinish.ElementSelected, "done", false)]
    [InlineData(StepFinish.PlotEnded, "done", true)]
    [InlineData(StepFinish.AtOnce, "done", true)]
    public void SoftGuidesMarkTheirElementsUntilTheyAreClosed(int finishKind, string parameter, bool stays)
    {
        foreach (var (index, item) in new[] { Twig, Logs }.Index())
        {
            var marked = Step() with { FinishType = finishKind, StartEventType = SoftHint.MergeItem, StartEventParameter = item.ToText() };
            Add(TestGuide + index, hard: false, rewardExp: 0, marked with { EndEventType = SoftHint.MergeItem, EndEventParameter = item.ToText() });
        }

        Trigger();
        // The logs are put down after the guides have started, so an element that arrives later
        // must be marked too, not just the twig already on the board.
        Element[] shown = [Board.GetElement(LooseTwig)!, Put(Logs, Clearing)];
        Assert.All(shown, element => Assert.True(element.IsSoftGuideShown));

        Report(finishKind, parameter);
        Assert.All(shown, element => Assert.Equal(stays, element.IsSoftGuideShown));
        // Both guides wait for the same event, so one report closes both or neither.
        Assert.Equal(stays ? 2 : 0, Guides.SoftGuides.Count);
    }

    [Theory]
    [InlineData(StepAction.None)]
    [InlineData(StepAction.LiftWidget)]
    public void AStepThatWaitsForItsSceneGetsTheSceneAgainAfterAStart(int startAction)
    {
        const string scene = "tl_guid_step_5_1";
        // The step ends only with the scene it names. If a restart did not play that scene again,
        // the player would be stuck on it.
        var plot = Step() with { FinishType = StepFinish.PlotEnded, FinishParameter = scene, GuidePlot = scene };
        Add(TestGuide, hard: true, rewardExp: 0, plot with { StartEventType = startAction, StartEventParameter = "marketBtn" }, Step());
        (User.currentGuideId, User.currentStep, User.isCurrentGuideFinished) = (TestGuide, 0, false);

        Guides.InitGuide();
        Game.WaitUntil(() => Game.IsInScene);
        // Taps carry the scene forward; the limit of 60 turns a scene that never ends into a
        // failure instead of an endless loop.
        for (var taps = 0; Guides.CurrentStep == 0; taps++)
        {
            Assert.True(taps < 60, "The scene never ended its step.");
            Game.Click(640, 600);
            Game.Wait(1);
        }

        // The second step keeps the guide current after the scene, which shows that it went on
        // rather than ended.
        Assert.Equal(TestGuide, Guides.CurrentGuide?.Id);
    }

    [Fact]
    public void SkippingEndsTheGuideAndKeepsOthersFromStarting()
    {
        Begin(ShopStep(), Step());
        // The skip comes at the first of two steps, yet the whole guide must count as finished.
        // The flag stays set, so the trigger below must start nothing.
        Guides.JumpGuide = true;
        Add(TestGuide + 1, hard: true, rewardExp: 0, Step());
        Trigger();

        Assert.False(Guides.IsProcessGuider || Game.IsOpen<GuiderForm>());
        Assert.True(Guides.GuideIsFinish(TestGuide));
    }

    [Fact]
    public void ARowIsQueuedOnceAndOpensWhenAnyRequestThatFindsItQueuedWouldOpenIt()
    {
        List<UnlockSystemType> announced = [];
        GameEntry.Event.Subscribe<UnLockSystemArgs>(unlock => announced.Add(unlock.Type));
        User.unLockSystem = [];
        UnLockSystemController.Instance.InitUnLockSystem();

        // Two levels risen in one frame: the order board's row waits in the queue of the first level, which would leave it
        // locked, and the second level, which opens it, takes that request's place. Each system is announced once.
        foreach (var system in new[] { UnlockSystemType.Discover, UnlockSystemType.Order, UnlockSystemType.Discover })
        {
            var level = Tables.SystemUnlock[(int)system].UnlockParameter;
            GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.LevelReached, level));
        }

        Game.Wait(1);
        Assert.Equal([UnlockSystemType.Discover, UnlockSystemType.Order], announced);
        Assert.DoesNotContain((int)UnlockSystemType.Order, UnLockSystemController.Instance.LockSystem);

        // A repeated request for a system that is already open must not announce it again.
        GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.LevelReached, Tables.SystemUnlock[(int)UnlockSystemType.Order].UnlockParameter));
        Game.Wait(1);
        Assert.Equal([UnlockSystemType.Discover, UnlockSystemType.Order], announced);

        // Here the level is raised without an event. InitUnLockSystem must open what the level
        // allows, but silently, so the count of announcements stays at 2.
        User.level = 50;
        UnLockSystemController.Instance.InitUnLockSystem();
        Game.Step(2);
        Assert.True(UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.DailyTask));
        Assert.Equal(2, announced.Count);
    }

    /// <summary>A new version counts the lessons of the pocket watch and the hammer as done for a player with more than six or five areas.</summary>
    [Theory]
    [InlineData(5, false, false)]
    [InlineData(6, false, true)]
    [InlineData(7, true, true)]
    public void A_new_version_passes_over_the_lessons_that_the_open_areas_have_outgrown(int areas, bool watchDone, bool hammerDone)
    {
        // Both lessons are first struck from the finished list, so that only the version change
        // can put them back.
        Guides.FinishGuider.RemoveAll(id => id is GuideId.PocketWatch or GuideId.MagicHammer);
        User.unlockedArea = areas;
        GameEntry.Event.Fire(this, new VersionChangeEventArgs("9.9.9"));
        Game.Step(2);

        // Both limits are exclusive: with 6 areas the hammer is passed over, since 6 is more than
        // 5, but the watch is not, since 6 is not more than 6.
        Assert.Equal((watchDone, hammerDone), (Guides.GuideIsFinish(GuideId.PocketWatch), Guides.GuideIsFinish(GuideId.MagicHammer)));
    }
}
