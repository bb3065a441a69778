/*
 * Keeps the clock of a scene and turns its script, line by line, into tracks, clips and markers.
 * Compile hands each line to Read, which gives speech to Speak and the rest to Direct; the method
 * chosen there adds its clips at now and returns its length, from which Read moves now and end.
 * Timeline, Database and Builds fill up along the way, so read them after Compile, and run Compile
 * once per instance. A line refused with a FormatException is reported with its row, and reading
 * goes on.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Lays the lines of one script out in time. The format is described in docs/story.md.</summary>
internal sealed partial class SceneCompiler(BuildContext context, string file, Stage stage)
{
    /// <summary>The time given to what happens at once; it also keeps a conversation off the scene's very end.</summary>
    private const float Instant = 0.05f;

    private const float BuildSeconds = 3;
    private const float CameraSeconds = 1.4f;

    private readonly List<TrackAsset> tracks = [];
    /// <summary>
    /// When and on whom the iris closed, or null while it is open. The clip spans the whole closed
    /// time, so it can be added only once the iris opens.
    /// </summary>
    private (float Start, RoleType On)? closedIris;

    // When the next line begins, and when everything begun so far is over.
    private float now;
    /// <summary>
    /// Never earlier than now.
    /// </summary>
    private float end;

    public string Name { get; } = Path.GetFileNameWithoutExtension(file);

    /// <summary>
    /// Castle steps in script order, repeats included. StoryStep compares them with the task that
    /// names the scene.
    /// </summary>
    public List<int> Builds { get; } = [];

    public TimelineAsset Timeline => new(end + Instant, tracks);

    public void Compile()
    {
        ScriptWords.ReadLines(context, file, Read);
        if (closedIris is not null)
        {
            context.Error(file, "the iris is never opened again");
        }

        // Points are compared exactly. That works because placing or walking a character home
        // copies the spot's own point.
        foreach (var actor in cast.Values.Where(actor => actor.Point != stage.SpotOf(actor.Type, Home).Point))
        {
            context.Error(file, $"{actor.Type} must be home at the end, since characters stay where a scene leaves them");
        }
    }

    private void Read(string line)
    {
        if (SpokenLine.Parse(line) is { } spoken)
        {
            Speak(spoken);
            return;
        }

        // Cleared before the direction is tried, so even a refused direction ends the
        // conversation.
        conversation = null;
        var seconds = Direct(ScriptWords.Split(line.TrimEnd('&')));
        // With now and end at 5, a walk of 3 seconds marked "&" sets end to 8 and leaves now at 5.
        // A gesture of 1 second without the mark then also starts at 5, but now becomes 8, because
        // an unmarked line waits for all that is still running.
        end = Math.Max(end, now + seconds);
        now = line.EndsWith('&') ? now : end;
    }

    /// <summary>Adds a stage direction and answers how long it takes.</summary>
    private float Direct(string[] words) => words switch
    {
        ["cast", .. var names] => Cast(names),
        ["place", var name, var spot] => Place(ActorOf(name), spot),
        ["stroll", var name, .. var way] => Walk(ActorOf(name), way, NavmeshSpeed.Scroll),
        ["walk", var name, .. var way] => Walk(ActorOf(name), way, NavmeshSpeed.Walk),
        ["run", var name, .. var way] => Walk(ActorOf(name), way, NavmeshSpeed.Run),
        ["face", var name, var direction] => Turn(ActorOf(name), ScriptWords.Heading(direction), now),
        ["act", var name, var gesture] => Act(ActorOf(name), ScriptWords.Gesture(gesture)),
        ["cut", var shot] => MoveCamera(stage.ShotOf(shot), Instant, isCut: true),
        ["camera", var shot] => MoveCamera(stage.ShotOf(shot), CameraSeconds),
        ["camera", var shot, var seconds] => MoveCamera(stage.ShotOf(shot), ScriptWords.Seconds(seconds)),
        ["follow", var name, var seconds] => Follow(ActorOf(name), ScriptWords.Seconds(seconds)),
        ["black"] => Black(caption: 0),
        ["black", var caption] => Black((int)ScriptWords.Number(caption)),
        ["iris", "close", var name] when closedIris is null => CloseIris(ActorOf(name)),
        ["iris", "open", var name] when closedIris is { } iris => OpenIris(iris.Start, iris.On, ActorOf(name)),
        ["build", var step] => Build((int)ScriptWords.Number(step)),
        ["wait", var seconds] => ScriptWords.Seconds(seconds),
        _ => throw new FormatException("this is neither a spoken line, 'NAME ID: text', nor a direction that can be followed here"),
    };

    /// <summary>A black screen, with a caption of the scene's own under "text/plots/NAME", or none for 0.</summary>
    private float Black(int caption)
    {
        var captions = $"text/plots/{Name}/{TextFolder.English}.tsv";
        // A missing caption is reported but does not throw, so the clip is still added and the
        // lines after it keep their times.
        if (caption != 0 && !new TextFile(context, captions).Texts.ContainsKey(caption))
        {
            context.Error(file, $"there is no caption {caption} in {captions}");
        }

        return Add<BlackScreenTrack>(new BlackScreenAspest(false, caption) { Start = now, Duration = BlackScreenPlotUI.KeepTime });
    }

    /// <summary>
    /// Finds the track of this type and stream, or adds it on first use. A stream named after a
    /// character thus keeps that character's clips on a track of their own.
    /// </summary>
    private T Track<T>(string stream = "")
        where T : TrackAsset, new()
    {
        if (tracks.OfType<T>().FirstOrDefault(track => track.StreamName == stream) is not { } found)
        {
            tracks.Add(found = new T { StreamName = stream });
        }

        return found;
    }

    /// <summary>
    /// Returns the clip's duration, so that a direction can pass it on as the time it takes.
    /// </summary>
    private float Add<T>(PlayableAsset clip, string stream = "")
        where T : TrackAsset, new()
    {
        Track<T>(stream).Clips.Add(clip);
        return clip.Duration;
    }

    /// <summary>
    /// A cut also sets the position the camera starts from, so it jumps; otherwise only the
    /// destination is switched on.
    /// </summary>
    private float MoveCamera(Shot shot, float seconds, bool isCut = false) => Add<CameraControlTrack>(new CameraControlAspest
    {
        Start = now,
        Duration = seconds,
        SetOrignPos = isCut,
        CamOrignPos = shot.Position,
        SetDestinationPos = true,
        CamDestinationPos = shot.Position,
        SetCameraSize = true,
        OrthographicType = shot.Zoom,
    });

    private float Follow(Actor actor, float seconds) =>
        Add<CameraControlTrack>(new CameraControlAspest { Start = now, Duration = seconds, SetCamerFollow = true, FollowObj = actor.Type });

    /// <summary>
    /// Only notes the start and waits until the iris has shrunk; OpenIris adds the clip.
    /// </summary>
    private float CloseIris(Actor actor)
    {
        closedIris = (now, actor.Type);
        return ShrinkAndReleasePlotUI.Seconds;
    }

    /// <summary>The scene goes on while the iris opens.</summary>
    private float OpenIris(float closedAt, RoleType closedOn, Actor actor)
    {
        closedIris = null;
        var clip = new ShrinkAndReleaseAspest(closedOn.ToString(), actor.Type.ToString());
        // Closed at 10 and opened at 14, the clip starts at 10 and lasts 4.05 seconds. The
        // direction takes 0.1, so the next line begins just after the clip ends.
        Add<ShrinkAndReleaseTrack>(clip with { Start = closedAt, Duration = now + Instant - closedAt });
        return 2 * Instant;
    }

    private float Build(int step)
    {
        // An unknown step is refused before it is recorded, so Builds holds only steps that the
        // table has.
        if (!context.Tables.GetDataTable<DRCastleBuild>().Has(step))
        {
            throw new FormatException($"CastleBuild has no row {step}");
        }

        Builds.Add(step);
        Track<BuildTrack>().Markers.Add(new BuildNotification(step) { Time = now });
        // A marker has no length, so this constant gives the scene its time for the building.
        return BuildSeconds;
    }
}
