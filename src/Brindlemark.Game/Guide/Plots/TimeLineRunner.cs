namespace Brindlemark.Game;

/// <summary>Plays the cut-scenes: takes the camera and the forms from the player for the length of one, and gives them back.</summary>
public sealed partial class TimeLineRunner : MonoSingleton<TimeLineRunner>
{
    public const string NodeName = "TimelineParent";

    private readonly List<PlayableDirector> tempTimeline = [];
    private List<FormLogic> hideUI = [];
    private PlayableDirector? director;
    private PlayableDirector? played;
    private string curTimeLineName = "";

    public TimeLineState State { get; set; }

    public bool InTimeLine() => State is TimeLineState.Playing or TimeLineState.Paused;

    public override void Init() => MessageDispatcher.Instance().RegisterMessageHandler(PlotEvents.TimeLineStart, LoadTimelineFinished);

    /// <summary>
    /// Drops the current scene, then loads and plays another. <paramref name="stopped"/> runs when that one has ended, or
    /// without a director when it cannot be loaded.
    /// </summary>
    public void LoadTimeline(string name, Action<PlayableDirector?>? stopped = null)
    {
        ReleaseScene();
        curTimeLineName = name;
        AssetCatalog.Current.Loader.LoadAsset(AssetUtility.GetTimelineAsset(name), Loaded, Failed);

        void Loaded(object asset)
        {
            if (asset is not TimelineAsset timeline)
            {
                Failed("The asset is no timeline.");
            }
            else if (IsAlive)
            {
                Begin(name, timeline, stopped);
            }
        }

        void Failed(string reason)
        {
            Log.Error($"The cut-scene '{name}' cannot be played. {reason}");

            // The scene that was dropped for this one can no longer hand the game back itself.
            if (director is null && InTimeLine())
            {
                StopTimeLine();
            }

            stopped?.Invoke(null);
        }
    }

    /// <summary>Plays a scene beside the current one, without characters, events or a change of state.</summary>
    public Node? LoadTempTimeline(string name, Action<PlayableDirector?>? stopped = null)
    {
        if (AssetLoadManager.LoadSys<TimelineAsset>(AssetUtility.GetTimelineAsset(name)) is not { } timeline)
        {
            return null;
        }

        var temporary = Instantiate(name, timeline);
        temporary.Stopped += stopped;
        temporary.Play();
        tempTimeline.Add(temporary);
        curTimeLineName = name;
        return temporary.Node;
    }

    public void PauseTimeLine()
    {
        if (director is not null && State == TimeLineState.Playing)
        {
            director.Pause();
            State = TimeLineState.Paused;
        }
    }

    public void ContinueTimeLine()
    {
        if (State == TimeLineState.Paused)
        {
            State = TimeLineState.Playing;
            director?.Resume();
        }
    }

    public void CancelTimeLine()
    {
        director?.Stop();
        HandBackControl();
        State = TimeLineState.Cancel;
        GameEntry.Event.Fire(this, new TimeLineStopEventArgs(curTimeLineName));
    }

    protected override void Update()
    {
        for (var i = tempTimeline.Count - 1; i >= 0; i--)
        {
            if (tempTimeline[i].State != PlayState.Playing)
            {
                tempTimeline[i].Node.Destroy();
                tempTimeline.RemoveAt(i);
            }
        }
    }

    protected override void OnDestroy() =>
        MessageDispatcher.Instance().UnRegisterMessageHandler(PlotEvents.TimeLineStart, LoadTimelineFinished);

    private void ReleaseScene()
    {
        director?.Node.Destroy();
        director = null;
    }

    private PlayableDirector Instantiate(string name, TimelineAsset timeline)
    {
        var playable = new Node(name, Node);
        playable.Add<DialogueReceiver>();
        playable.Add<ChatBarkReceiver>();
        playable.Add<BuildReceiver>();
        return playable.Add(new PlayableDirector(timeline));
    }

    private void Begin(string name, TimelineAsset timeline, Action<PlayableDirector?>? stopped)
    {
        // Another scene may have arrived while this one was loading.
        ReleaseScene();
        curTimeLineName = name;
        director = Instantiate(name, timeline);
        director.Stopped += _ => StopTimeLine();
        director.Stopped += stopped;
        OnPlayableDirectorStart(director);

        // A scene whose black screen has a caption asks for its captions first; their arrival plays it.
        if (HasCaptions(timeline))
        {
            PlotLanguageManager.Instance.LoadPlotLanguage(name);
        }
        else
        {
            PlayTimeline(director);
        }
    }

    private static bool HasCaptions(TimelineAsset timeline) =>
        timeline.Tracks.OfType<BlackScreenTrack>().SelectMany(track => track.Clips).OfType<BlackScreenAspest>().Any(clip => clip.ShowTextID != 0);

    // The captions of a plot read before come twice, at once and when read again; the scene plays only once.
    private void LoadTimelineFinished(PlotEvents message, object? argument)
    {
        if (director is not null && director != played)
        {
            PlayTimeline(director);
        }
    }

    private void PlayTimeline(PlayableDirector scene)
    {
        played = scene;
        GlobalFunction.EnableCameraControl(false);
        if (hideUI.Count == 0)
        {
            hideUI = GameEntry.UI.HideAll();
        }

        GameEntry.UI.CancelLoading(except: nameof(GuiderForm));
        scene.Play();
        State = TimeLineState.Playing;
        GameEntry.Event.Fire(this, new TimeLineStartEventArgs(curTimeLineName));
        RoleManager.Instance.HideExcludeRole(includeRoles);
        CastleManager.Instance.ClearCurrentBuilds();
    }

    private void StopTimeLine()
    {
        if (State == TimeLineState.Stopped)
        {
            return;
        }

        HandBackControl();
        hideUI.Clear();
        State = TimeLineState.Stopped;
        TrySetRoleState();
        GameEntry.Event.Fire(this, new TimeLineStopEventArgs(curTimeLineName));
        curTimeLineName = "";
    }

    private void HandBackControl()
    {
        GlobalFunction.EnableCameraControl(true);
        GameEntry.UI.Show(hideUI.Where(form => form.IsOpen));
    }
}
