using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>When a guide's queued plots, camera moves and timed steps let the tutorial go on.</summary>
public sealed class GuideTimingTests : GuideTest
{
    // The first scene of the wonder lesson lingers a second after its end, for the wonder to be seen; every other plot hands
    // over at once.
    [Theory]
    [InlineData("tl_guid_step_5_1", 1)]
    [InlineData("tl_guid_step_4_1", 0)]
    public void A_guide_plot_finishes_its_step_when_its_scene_ends_or_a_second_after(string plot, double linger)
    {
        var (stopped, finished) = (-1, -1);
        var frame = 0;
        GameEntry.Event.Subscribe<TimeLineStopEventArgs>(_ => stopped = stopped < 0 ? frame : stopped);
        GameEntry.Event.Subscribe<FinishGuiderStepEventArgs>(step =>
        {
            if (step.Type == StepFinish.PlotEnded && step.Param == plot && finished < 0)
            {
                finished = frame;
            }
        });

        UIFormStateManger.Instance.PushState(UIFormStateType.TimelineGuidePlotUIFormState, plot);
        Game.EachFrame = () => frame++;
        Game.SkipScene();
        Game.WaitUntil(() => finished >= 0, timeoutSeconds: 5);

        Assert.InRange((finished - stopped) / 60.0, linger - 0.05, linger + 0.05);
        Game.WaitUntil(() => UIFormStateManger.Instance.CurrState is null);
    }

    [Fact]
    public void A_step_that_waits_announces_its_task_a_second_after_it_starts_and_runs_no_start_action()
    {
        Add(
            TestGuide,
            hard: true,
            rewardExp: 0,
            Step() with
            {
                FinishType = StepFinish.Wait,
                FinishParameter = TaskId.First.ToText(),
                StartEventType = StepAction.CreateElements,
                StartEventParameter = $"4_{Cairn}_-5_0",
            },
            Step());
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything"));
        Game.Step();
        var started = Guides.CurrentGuideStep;
        Assert.Equal(StepFinish.Wait, started?.FinishType);
        Game.Wait(0.9);
        Assert.Equal(started, Guides.CurrentGuideStep);
        Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.NewTaskForm));

        Game.Wait(0.2);
        Assert.NotEqual(started, Guides.CurrentGuideStep);
        Assert.True(GameEntry.UI.IsOpenOrComing(UIFormId.NewTaskForm));
        Assert.Null(IdAt(Clearing));
    }

    /// <summary>
    /// A step that finishes a story task lets it wait 2.5 s before its scene and pop-ups are queued, which ends the next step that
    /// waits for that task's scene. A task without a scene is presented at once, and a task that is not active is left alone.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5)]
    [InlineData(false, 0)]
    public void A_step_that_finishes_a_task_queues_its_scene_two_and_a_half_seconds_later(bool withScene, double after)
    {
        var row = Tables.Task.Rows.First(row => !TaskManager.Instance.IsFinishedTask(row.Id) && !CellText.IsNone(row.Timeline) == withScene);
        TaskManager.Instance.AddTask(row, openNewTaskForm: false);
        Game.Step(2);
        var (frame, started, queued) = (0, -1, -1);
        GameEntry.Event.Subscribe<TriggerGuiderEventArgs>(_ => started = started < 0 ? frame : started);
        GameEntry.Event.Subscribe<FinishGuiderStepEventArgs>(step =>
            queued = step is { Type: StepFinish.TaskSceneQueued } && queued < 0 ? frame : queued);
        Game.EachFrame = () => frame++;

        Begin(
            Step() with { FinishType = StepFinish.AtOnce, StartEventType = StepAction.FinishTask, StartEventParameter = row.Id.ToText() },
            Step() with { FinishType = StepFinish.TaskSceneQueued, FinishParameter = row.Id.ToText() },
            Step());
        Game.WaitUntil(() => queued >= 0 || (!withScene && frame > 240), timeoutSeconds: 6);

        Assert.True(TaskManager.Instance.IsFinishedTask(row.Id) || TaskManager.Instance.OnFinishTaskId == row.Id);
        if (withScene)
        {
            Assert.InRange((queued - started) / 60.0, after - 0.05, after + 0.05);
            Game.Step(2);
            Assert.Equal(2, Guides.CurrentStep);
        }
        else
        {
            Assert.Equal((-1, 1), (queued, Guides.CurrentStep));
        }
    }

    [Fact]
    public void A_step_that_finishes_at_once_hands_over_within_its_own_start()
    {
        Add(TestGuide, hard: true, rewardExp: 0, Step() with { FinishType = StepFinish.AtOnce, FinishParameter = "now" }, Step());
        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything"));
        Game.Step(2);

        Assert.Equal(1, Guides.CurrentStep);
    }

    // Camera texts of three entries move without a zoom; a fourth sets it. Either way the state ends a second later at most.
    [Theory]
    [InlineData("2|3|0", false)]
    [InlineData("2|3|0|7", true)]
    public void A_guide_camera_move_sets_the_zoom_only_with_a_fourth_entry_and_lasts_a_second(string entries, bool zooms)
    {
        List<CameraMoveEventArgs> moves = [];
        MessageDispatcher.Instance().RegisterMessageHandler(PlotEvents.CameraMove, (_, value) => moves.Add((CameraMoveEventArgs)value!));
        UIFormStateManger.Instance.PushState(UIFormStateType.GuideCameraMoveState, entries.Split('|'));
        Game.WaitUntil(() => moves.Count > 0);

        var move = Assert.Single(moves);
        Assert.Equal((new Vector3(2, 3, -5), 1f, CameraorthographicType.Mid, true, zooms), (move.TargetPos, move.CameraMoveTime, move.OrthographicType, move.SetCamDesPos, move.SetCamSize));
        Assert.Equal(zooms ? 7 : -1, move.CameraSize);
        Game.Wait(1.1);
        Assert.Null(UIFormStateManger.Instance.CurrState);
    }
    // A hint's camera move takes x and y of its point, its own zoom preset and size flag, and calls back once when it ends.
    [Theory]
    [InlineData(false, CameraorthographicType.Mid, true)]
    [InlineData(true, CameraorthographicType.MidNear, true)]
    [InlineData(false, CameraorthographicType.Mid, false)]
    public void A_hints_camera_move_takes_its_preset_and_calls_back_once(bool setSize, CameraorthographicType preset, bool hasCallBack)
    {
        List<CameraMoveEventArgs> moves = [];
        MessageDispatcher.Instance().RegisterMessageHandler(PlotEvents.CameraMove, (_, value) => moves.Add((CameraMoveEventArgs)value!));
        var calls = 0;
        UIFormStateManger.Instance.PushState(
            UIFormStateType.SoftGuideCamaraMoveState,
            new SoftGuideCamaraMoveParams
            {
                camPos = new Vector3(4, -2, 9),
                callBack = hasCallBack ? () => calls++ : null,
                SetCamaraSize = setSize,
                cameraorthographicType = preset,
            });
        Game.WaitUntil(() => moves.Count > 0);

        var move = Assert.Single(moves);
        Assert.Equal((new Vector3(4, -2, -5), 1f, preset, true, setSize, -1f), (move.TargetPos, move.CameraMoveTime, move.OrthographicType, move.SetCamDesPos, move.SetCamSize, move.CameraSize));
        Game.Wait(1.1);
        Assert.Null(UIFormStateManger.Instance.CurrState);
        Game.Wait(1.5);
        Assert.Equal(hasCallBack ? 1 : 0, calls);
    }
}
