/*
 * Steps a timeline from one clip edge or marker to the next, so that a long frame still visits
 * them in order. Play builds the behaviours from the tracks; Update moves Position towards the
 * frame's goal, lets the playing behaviours process the frame once, and stops at the asset's end.
 * Hooks and marker receivers may pause or stop the director in the middle of this, so the loops
 * check State again. Bind tracks before Play, since bindings are read while the graph is built.
 */
namespace Brindlemark.Engine;

/// <summary>Plays a timeline once. However long a frame is, every clip and marker gets its turn, in order and at its exact time.</summary>
public sealed class PlayableDirector(TimelineAsset asset) : Component
{
    /// <summary>
    /// Tracks are records and compare by value, so keys go by reference to keep equal tracks apart.
    /// </summary>
    private readonly Dictionary<TrackAsset, object> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlayableBehaviour> behaviours = [];
    private Queue<Marker> markers = [];

    /// <summary>Raised when the timeline has run to its end or was stopped, but not when the director is destroyed.</summary>
    public event Action<PlayableDirector>? Stopped;

    public TimelineAsset Asset => asset;

    public PlayState State { get; private set; }

    /// <summary>Seconds into the timeline.</summary>
    public float Position { get; private set; }

    /// <summary>The scene objects that clips refer to by name.</summary>
    public Dictionary<string, Node> References { get; } = [];

    public void Bind(TrackAsset track, object target) => bindings[track] = target;

    /// <summary>Starts from the beginning, or goes on if the timeline is already under way.</summary>
    public void Play()
    {
        var isFresh = State == PlayState.Stopped;
        State = PlayState.Playing;
        if (isFresh)
        {
            BuildGraph();
        }
    }

    public void Pause()
    {
        if (State == PlayState.Playing)
        {
            State = PlayState.Paused;
            PauseClips();
        }
    }

    public void Resume() => State = State == PlayState.Paused ? PlayState.Playing : State;

    public void Stop()
    {
        if (State == PlayState.Stopped)
        {
            return;
        }

        // Set before the hooks run, so that a Stop called from one of them returns early instead
        // of tearing down twice.
        State = PlayState.Stopped;
        PauseClips();
        behaviours.ForEach(behaviour => Log.Guard(behaviour.OnGraphStop));
        DestroyGraph();
        Stopped?.Invoke(this);
    }

    protected internal override void Update()
    {
        var goal = Math.Min(Position + Time.DeltaTime, asset.Duration);
        // From 1.0 with a frame of 0.5 and a marker at 1.2, this evaluates at 1.0, 1.2 and 1.5. If
        // the marker pauses, Position stays at 1.2 and the rest of the frame is dropped.
        while (TryEvaluate() && Position < goal)
        {
            Position = Math.Min(NextMoment(), goal);
        }

        // Goes by index because ProcessFrame may call Stop, which empties the list.
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].IsPlaying)
            {
                Log.Guard(behaviours[i], static behaviour => behaviour.ProcessFrame());
            }
        }

        // A timeline paused at its very end stays alive until it is resumed.
        if (State == PlayState.Playing && Position >= asset.Duration)
        {
            Stop();
        }
    }

    protected override void OnDestroy()
    {
        State = PlayState.Stopped;
        DestroyGraph();
    }

    private void BuildGraph()
    {
        Position = 0;
        // The sort is stable, so markers with equal times keep their track order.
        markers = new Queue<Marker>(asset.Tracks.SelectMany(track => track.Markers).OrderBy(marker => marker.Time));
        foreach (var track in asset.Tracks)
        {
            var inputs = track.Clips.ConvertAll(clip => Enlist(clip.CreatePlayable(this), track, clip.Start, clip.Duration));
            if (track.CreateTrackMixer(inputs) is { } mixer)
            {
                // Enlisted after its clips, the mixer processes each frame after them; its endless
                // duration keeps it from being over.
                Enlist(mixer, track, 0, float.PositiveInfinity);
            }
        }

        behaviours.ForEach(behaviour => Log.Guard(behaviour.OnGraphStart));
    }

    private PlayableBehaviour Enlist(PlayableBehaviour behaviour, TrackAsset track, float start, float duration)
    {
        behaviour.Director = this;
        behaviour.Binding = bindings.GetValueOrDefault(track);
        (behaviour.Start, behaviour.Duration) = (start, duration);
        behaviours.Add(behaviour);
        return behaviour;
    }

    private void DestroyGraph()
    {
        behaviours.ForEach(behaviour => Log.Guard(behaviour.OnPlayableDestroy));
        behaviours.Clear();
    }

    private void PauseClips() => behaviours.ForEach(behaviour => behaviour.SetPlaying(false));

    /// <summary>
    /// Ends clips, then announces markers, then starts clips, so that what follows a pausing marker waits for the resume.
    /// </summary>
    private bool TryEvaluate()
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            behaviours[i].SetPlaying(behaviours[i] is { IsPlaying: true, IsOver: false });
        }

        // After a marker pauses, later ones stay queued, even those with the same time.
        while (State == PlayState.Playing && markers.TryPeek(out var marker) && marker.Time <= Position)
        {
            Notify(markers.Dequeue());
        }

        for (var i = 0; i < behaviours.Count && State == PlayState.Playing; i++)
        {
            behaviours[i].SetPlaying(behaviours[i] is { LocalTime: >= 0, IsOver: false });
        }

        return State == PlayState.Playing;
    }

    private float NextMoment()
    {
        var next = markers.TryPeek(out var marker) ? marker.Time : asset.Duration;
        foreach (var behaviour in behaviours)
        {
            // The edge still ahead: at 1, a clip from 0 to 2 gives 2 and a clip from 3 gives 3.
            // Edges already passed are skipped, so each step moves forward.
            var edge = behaviour.Start > Position ? behaviour.Start : behaviour.End;
            next = edge > Position ? Math.Min(next, edge) : next;
        }

        return next;
    }

    private void Notify(Marker marker)
    {
        foreach (var receiver in Node.Components.ToArray().OfType<INotificationReceiver>())
        {
            Log.Guard(() => receiver.OnNotify(marker));
        }
    }
}
