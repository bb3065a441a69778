/*
 * Plays short timelines built in code through the real runner and checks what their tracks do to
 * the cast, the board camera, the pop-up queue and the touch input. The constructor registers an
 * asset source that hands out whatever the fixture field holds, so a test has to fill that field
 * before it starts the scene; Play does both in that order. The constructor also listens to six
 * plot messages and writes each into the sent list as text made by Describe. The camera and iris
 * tests compare that list, order included, with the expected lines.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>Small scenes of one or two tracks, played by the real runner on the real board.</summary>
public sealed class SceneTrackTests : IDisposable
{
    private const string Scene = "tl_fixture";

    /// <summary>
    /// Both points share their depth, and Describe prints X and Y alone, so they show up in the
    /// expected texts as (4, 5) and (9, 8).
    /// </summary>
    private static readonly Vector3 Near = new(4, 5, -5);
    private static readonly Vector3 Far = new(9, 8, -5);

    private readonly GameDriver game = GameDriver.Start();
    private readonly List<string> sent = [];
    /// <summary>
    /// Read by the asset source at the moment an asset is asked for, not when the source is
    /// registered. It is null until a test assigns it.
    /// </summary>
    private TimelineAsset? fixture;

    public SceneTrackTests()
    {
        // The lambda captures the field rather than its value, so a later assignment is seen. For
        // any other address it answers null.
        AssetCatalog.Current.AddSource(address => address == AssetUtility.GetTimelineAsset(Scene) ? fixture : null);
        PlotEvents[] heard =
        [
            PlotEvents.CameraStart, PlotEvents.CameraMove, PlotEvents.CameraFollowCharacter, PlotEvents.CameraDealFinished,
            PlotEvents.Shrink, PlotEvents.Release,
        ];
        foreach (var message in heard)
        {
            MessageDispatcher.Instance().RegisterMessageHandler(message, (id, argument) => sent.Add(Describe(id, argument)));
        }
    }

    // The camera is let go at the clip's end, and once more when the scene's graph is torn down.
    public static TheoryData<string, CameraControlAspest, string[]> CameraClips => new()
    {
        {
            "zoom only",
            new CameraControlAspest { SetCameraSize = true, CamDestinationPos = Far, OrthographicType = CameraorthographicType.Near },
            ["CameraStart", "CameraMove (9, 8) in 2 Near zoom", "CameraDealFinished", "CameraDealFinished"]
        },
        {
            "jump, then travel",
            new CameraControlAspest { SetOrignPos = true, CamOrignPos = Near, SetDestinationPos = true, CamDestinationPos = Far },
            [
                "CameraStart", "CameraMove (4, 5) in 0 Far move", "CameraMove (9, 8) in 2 Far move", "CameraDealFinished",
                "CameraDealFinished",
            ]
        },
        {
            "follow and zoom", new CameraControlAspest
            {
                SetCamerFollow = true, FollowObj = RoleType.Charles, SetCameraSize = true, CamOrignPos = Near, SetDestinationPos = true,
                CamDestinationPos = Far, OrthographicType = CameraorthographicType.Mid,
            },
            ["CameraStart", "CameraFollowCharacter Charles", "CameraMove (4, 5) in 2 Mid zoom", "CameraDealFinished", "CameraDealFinished"]
        },
        {
            "follow nobody",
            new CameraControlAspest { SetCamerFollow = true, FollowObj = RoleType.None, SetDestinationPos = true, CamDestinationPos = Far },
            ["CameraStart", "CameraMove (9, 8) in 2 Far move", "CameraDealFinished", "CameraDealFinished"]
        },
    };

    /// <summary>
    /// A lazy query: each enumeration walks the node tree again and sees the stage as it is then. A
    /// result that must outlive a change, such as the one taken before a scene, has to be copied
    /// into a list.
    /// </summary>
    private static IEnumerable<Role> ShownRoles => PlotRoleManager.Instance.Node.GetAllInChildren<Role>().Where(role => role.Node.Active);

    /// <summary>
    /// Builds a new track at each access. Scenes that need Charles on the stage include it, because
    /// a character without such a track is hidden while the scene lasts.
    /// </summary>
    private static ActivationTrack Cast => new() { StreamName = "Charles_" + TimeLineRunner.WholeObject };

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only a track named after a character and the whole-object word, with nothing more, puts that character into the scene;
    /// every other character leaves the stage for the scene's length, and comes back after it. The cast's poses are stored, and a
    /// character that the scene brings onto the board stays there.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Charles_Object" }, new[] { "Charles" })]
    [InlineData(new[] { "Charles_Object", "Veronica_Object" }, new[] { "Veronica", "Charles" })]
    [InlineData(new[] { "John_Object" }, new[] { "John" })]
    [InlineData(new[] { "Charles_Object_Extra" }, new string[0])]
    [InlineData(new[] { "Charles_NavMeshAgent" }, new string[0])]
    [InlineData(new string[0], new string[0])]
    public void OnlyATrackForAWholeCharacterKeepsItOnTheStage(string[] streams, string[] cast)
    {
        var before = ShownRoles.Select(role => role.DRRole!.Model).ToList();
        Assert.Equal(["Veronica", "Charles"], before);
        // Emptied so that the count at the end covers only the poses this scene stores.
        GameEntry.User.rolePos.Clear();

        Play(1, [.. streams.Select(stream => new ActivationTrack { StreamName = stream })]);
        game.Wait(0.5);
        // Half a second into a one-second scene. The order is compared too: Veronica comes before
        // Charles even where the tracks name Charles first.
        Assert.Equal(cast, ShownRoles.Select(role => role.DRRole!.Model));
        game.Wait(1);

        Assert.Equal(TimeLineState.Stopped, TimeLineRunner.Instance.State);
        // The union covers a character the scene brought along: with John the stage ends with
        // Veronica, Charles and John. Both sides are sorted because only membership matters here.
        Assert.Equal(before.Union(cast).Order(), ShownRoles.Select(role => role.DRRole!.Model).Order());
        Assert.Equal(cast.Length, GameEntry.User.rolePos.Count);
    }

    /// <summary>
    /// A queued scene holds the pop-up queue, and the board's touch, for a second after it has stopped; then the next pop-up
    /// runs and the board takes touches again.
    /// </summary>
    [Fact]
    public void AQueuedSceneHoldsTheQueueForASecondAfterItsEnd()
    {
        fixture = new TimelineAsset(1, [Cast]);
        // Each is filled with ??=, so it keeps the first moment its condition held, however many
        // frames or events follow.
        double? stopped = null, next = null, enabled = null;
        var disabled = Heard.Events<TouchInputDisableEventArgs>();
        GameEntry.Event.Subscribe<TouchInputEnableEventArgs>(_ => enabled ??= Time.Now);
        const string After = Scene + "_after";
        // The second scene has its own name but the same asset; the name is what tells the two
        // pop-ups apart when the current state's user data is read.
        AssetCatalog.Current.AddSource(address => address == AssetUtility.GetTimelineAsset(After) ? fixture : null);
        game.EachFrame = () =>
        {
            stopped ??= TimeLineRunner.Instance.State == TimeLineState.Stopped ? Time.Now : null;
            next ??= UIFormStateManger.Instance.CurrState?.UserData as string == After ? Time.Now : null;
        };
        UIFormStateManger.Instance.PushState(UIFormStateType.TimelineUIFormState, Scene);
        UIFormStateManger.Instance.PushState(UIFormStateType.TimelineUIFormState, After);
        // At 1.5 seconds the one-second scene is over but its further second of hold is not, so
        // touch has gone off once and has not come back.
        game.Wait(1.5);
        Assert.Single(disabled);
        Assert.Null(enabled);

        game.WaitUntil(() => next is not null, 4);
        game.Step(2);

        // Measured from the stop rather than from the push, so the time taken to load and begin
        // the scene does not count.
        Assert.InRange(next!.Value - stopped!.Value, 1.0, 1.1);
        Assert.InRange(enabled!.Value - stopped.Value, 0.98, 1.1);
    }

    /// <summary>The caller hears of the end before anyone else: the runner has stopped by then, and its event comes later.</summary>
    [Fact]
    public void TheCallerHearsOfTheEndFirstWithTheRunnerStopped()
    {
        fixture = new TimelineAsset(1, [Cast]);
        var stops = Heard.Events<TimeLineStopEventArgs>();
        List<string> seen = [];
        // Each call records the runner's state and the number of stop events heard so far.
        // "Stopped 0" therefore means that the runner had stopped while no event had arrived, and
        // a single entry means that the callback ran once.
        TimeLineRunner.Instance.LoadTimeline(Scene, _ => seen.Add($"{TimeLineRunner.Instance.State} {stops.Count}"));
        game.Wait(1.5);

        Assert.Equal(["Stopped 0"], seen);
        Assert.Equal([Scene], stops.Select(stop => stop.TimelineName));
    }

    /// <summary>
    /// The clip lasts 2 seconds of a 2.5-second scene, so its own end and the teardown of the graph
    /// are separate moments. The travel time in the expected text is the clip's duration, while a
    /// jump to the origin takes 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(CameraClips))]
    public void ACameraClipAsksTheBoardCameraOnceAtItsStartAndLetsGoAtItsEnd(string what, CameraControlAspest clip, string[] expected)
    {
        // The with expression copies the clip, which leaves the instance held by the theory data
        // unchanged.
        Play(2.5f, new CameraControlTrack { Clips = [clip with { Duration = 2 }] });
        game.Wait(3);

        Assert.True(expected.SequenceEqual(sent), $"{what}: {string.Join(" / ", sent)}");
    }

    /// <summary>
    /// The dialogue marker at 1.5 seconds falls in the middle of both three-second clips and makes
    /// the scene halt and resume there. The second Shrink comes from that resume, while CameraStart
    /// and CameraMove stay single. The test never continues the scene itself, so the final Stopped
    /// state also shows that a dialogue without lines does not leave it hanging.
    /// </summary>
    [Fact]
    public void AResumeInAClipAnnouncesTheIrisAgainButNotTheCamera()
    {
        var camera = new CameraControlAspest { SetDestinationPos = true, CamDestinationPos = Far, Duration = 3 };
        var iris = new ShrinkAndReleaseAspest(Scene, Scene) { Duration = 3 };
        game.ExpectError("nothing to say");
        game.ExpectError("time == 1.5");

        Play(3.5f, new CameraControlTrack { Clips = [camera] }, new ShrinkAndReleaseTrack { Clips = [iris] }, Talk(1.5f));
        game.Wait(4);

        string[] expected =
            ["CameraStart", "CameraMove (9, 8) in 3 Far move", "Shrink", "Shrink", "CameraDealFinished", "Release", "CameraDealFinished"];
        Assert.Equal(expected, sent);
        Assert.Equal(TimeLineState.Stopped, TimeLineRunner.Instance.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWalkerThatArrivesHoldsTheSceneOnlyWhenItsClipSaysSo(bool isPaused)
    {
        var charles = RoleManager.Instance.GetRoleGo(RoleType.Charles)!;
        var goal = charles.Node.Position + new Vector3(0.6f, 0, 0.3f);
        var walk = new NavMeshAgentControlClip(RoleType.Charles)
        {
            SetDestinationPos = true,
            DesPostion = goal,
            IsPaused = isPaused,
            Duration = 2,
        };
        // Taken before the scene starts, since the walk may change the agent's speed and the last
        // assertion needs the value from before.
        var speed = charles.Agent.Speed;

        Play(2.5f, Cast, new NavMeshAgentControlTrack { StreamName = "Charles_NavMeshAgent", Clips = [walk] });
        game.Wait(3);

        // After 3 seconds a 2.5-second scene would be over, so Paused here means that the arrival
        // is still holding it.
        Assert.Equal(isPaused ? TimeLineState.Paused : TimeLineState.Stopped, TimeLineRunner.Instance.State);
        Assert.True(Vector3.Abs(goal - charles.Node.Position) is { X: < 0.02f, Y: < 0.02f, Z: < 0.02f }, $"{charles.Node.Position}");

        // A resume inside a clip is logged by every clip that acts at its start.
        game.ExpectError("time == ");
        // Called in both cases: it lets the held scene run out, and one that had already ended
        // must still read Stopped afterwards.
        TimeLineRunner.Instance.ContinueTimeLine();
        game.Wait(2.5);
        Assert.Equal(TimeLineState.Stopped, TimeLineRunner.Instance.State);
        Assert.Equal(speed, charles.Agent.Speed);
    }

    /// <summary>A walk goes at 0.7 of the character's own speed for a stroll, at it for a walk, at 1.5 times it for a run; the end gives it back.</summary>
    [Theory]
    [InlineData(NavmeshSpeed.Scroll, 0.7f)]
    [InlineData(NavmeshSpeed.Walk, 1f)]
    [InlineData(NavmeshSpeed.Run, 1.5f)]
    public void A_walk_goes_at_its_pace_and_gives_the_characters_speed_back_at_its_end(NavmeshSpeed pace, float factor)
    {
        var charles = RoleManager.Instance.GetRoleGo(RoleType.Charles)!;
        var walk = new NavMeshAgentControlClip(RoleType.Charles)
        {
            SetDestinationPos = true,
            DesPostion = charles.Node.Position + new Vector3(3, 0, 0),
            IsPaused = false,
            Speed = pace,
            Duration = 1,
        };
        var speed = charles.Agent.Speed;

        Play(1.5f, Cast, new NavMeshAgentControlTrack { StreamName = "Charles_NavMeshAgent", Clips = [walk] });
        game.Wait(0.5);
        // Makes sure that the speed is read in the middle of the walk, half a second into a
        // one-second clip, and not after it was given back.
        Assert.Equal(TimeLineState.Playing, TimeLineRunner.Instance.State);
        Assert.Equal(speed * factor, charles.Agent.Speed, 0.0001f);

        game.Wait(1.5);
        Assert.Equal(speed, charles.Agent.Speed);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(150)]
    [InlineData(-100)]
    public void ATurnEndsExactlyOnItsHeading(float turn)
    {
        var charles = RoleManager.Instance.GetRoleGo(RoleType.Charles)!;
        var heading = Headings.Wrap(charles.Heading + turn);

        Play(2.5f, Cast, new PlayerRotateTrack { Clips = [new PlayerRotateAspest(RoleType.Charles, heading) { Duration = 2 }] });
        game.Wait(0.1);
        // After 0.1 seconds a turn of less than 1 is already complete, while a larger one is still
        // under way: true for 0.5, false for 150 and -100.
        Assert.Equal(Math.Abs(turn) < 1, charles.Heading == heading);
        game.Wait(2);

        // Compared without a tolerance, so landing close to the heading is not enough. At 2.1
        // seconds the clip is over but the 2.5-second scene is still running, so the value does
        // not depend on the scene's end.
        Assert.Equal(heading, charles.Heading);
    }

    [Fact]
    public void A_heading_is_remembered_for_its_own_role_and_one_never_recorded_reads_zero()
    {
        var charles = RoleManager.Instance.GetRoleGo(RoleType.Charles)!.Node;
        var stranger = new Node("Stranger");
        PlayerRotateManager.Instance.RecordPlayerRotate(charles, 135);

        Assert.Equal((135f, 0f), (PlayerRotateManager.Instance.ReadPlayerRotate(charles), PlayerRotateManager.Instance.ReadPlayerRotate(stranger)));
    }

    /// <summary>
    /// A track with a single marker and no clip. Its message leads to the "nothing to say" error,
    /// which a test using it has to expect beforehand.
    /// </summary>
    private static DialogueTrack Talk(float time) =>
        new() { Markers = [new DialogueNotification(new Message(RoleType.Charles, "tl_guid_rain", "lost")) { Time = time }] };

    /// <summary>
    /// The expected texts depend on this exact format: a camera move adds "move" or "zoom" for the
    /// flags it carries, and "sized" only when its size is not -1. Numbers are formatted
    /// invariantly, so a fraction reads the same under any culture. A follow message without a
    /// target leaves the name empty instead of failing.
    /// </summary>
    private static string Describe(PlotEvents message, object? argument) => argument switch
    {
        CameraMoveEventArgs move => FormattableString.Invariant(
            $"{message} ({move.TargetPos.X}, {move.TargetPos.Y}) in {move.CameraMoveTime} {move.OrthographicType}")
            + (move.SetCamDesPos ? " move" : "") + (move.SetCamSize ? " zoom" : "") + (move.CameraSize == -1 ? "" : " sized"),
        CameraFollowCharacterEventArgs follow => $"{message} {follow.FollowObj?.Get<Role>()?.DRRole?.Model}",
        _ => message.ToString(),
    };

    /// <summary>
    /// The scene's length is given apart from its clips, so it can outlast them. The method only
    /// starts the scene; the test then waits for as much of it as it needs.
    /// </summary>
    private void Play(float seconds, params TrackAsset[] tracks)
    {
        fixture = new TimelineAsset(seconds, tracks);
        game.StartScene(Scene);
    }
}
