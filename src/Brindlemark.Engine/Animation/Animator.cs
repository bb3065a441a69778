namespace Brindlemark.Engine;

/// <summary>
/// Plays one named state at a time. It writes its properties only while a clip runs, so an animator that is disabled,
/// hidden or at the end of its clip costs nothing and leaves them to others.
/// </summary>
public sealed class Animator : Component
{
    private static readonly EngineLocal<List<Animator>> Playing = new(() =>
    {
        GameEngine.Current.On(FramePhase.Animation, AdvanceAll);
        return [];
    });

    private readonly Dictionary<string, (Clip Clip, string? Next)> states = [];
    private readonly Dictionary<(string Name, bool Value), string> transitions = [];
    private readonly Dictionary<string, bool> flags = [];
    private Clip? clip;
    private Node?[] targets = [];
    private bool listed;
    private int playCount;

    /// <summary>Each clip becomes a state of its own name.</summary>
    public Animator(params ReadOnlySpan<Clip> clips)
    {
        foreach (var each in clips)
        {
            AddState(each.Name, each);
        }
    }

    public event Action<string>? ClipEvent;

    /// <summary>Raised with the state's name when a clip that does not loop has ended.</summary>
    public event Action<string>? Finished;

    /// <summary>The state that starts whenever the animator becomes active.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>The resting place of the animator's own node, from which its clips' X and Y keys count.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Position { get; private set; }

    public bool IsPlaying => clip is not null;

    /// <summary>An animator that plays one clip whenever it is shown.</summary>
    public static Animator Autoplay(Clip clip) => new(clip) { DefaultState = clip.Name };

    /// <summary>Adds a state, which hands over to <paramref name="next"/> when its clip ends.</summary>
    public Animator AddState(string name, Clip stateClip, string? next = null)
    {
        states[name] = (stateClip, next);
        return this;
    }

    /// <summary>Makes a trigger, or a flag's change to <paramref name="value"/>, start a state.</summary>
    public Animator AddTransition(string triggerOrFlag, string state, bool value = true)
    {
        transitions[(triggerOrFlag, value)] = state;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public float LengthOf(string state) => states[state].Clip.Length;

    /// <summary>Starts a state and shows its pose at once.</summary>
    public void Play(string state, float from = 0)
    {
        clip = states.TryGetValue(state, out var found)
            ? found.Clip
            : throw new ArgumentException($"'{Node.Path}' has no state '{state}'.", nameof(state));
        (CurrentState, Position) = (state, from);
        playCount++;
        targets = [.. clip.Tracks.Select(track => track.Path.Length == 0 ? Node : Node.Find(track.Path))];
        if (IsActiveAndEnabled)
        {
            Enlist();
            Pose(clip, from);
        }
    }

    public void Stop()
    {
        clip = null;
        playCount++;
    }

    /// <summary>Starts the state that the trigger leads to, or the state of that name.</summary>
    public void SetTrigger(string trigger)
    {
        var state = transitions.GetValueOrDefault((trigger, true), trigger);
        if (HasState(state))
        {
            Play(state);
        }
    }

    public bool GetBool(string flag) => flags.GetValueOrDefault(flag);

    public void SetBool(string flag, bool value)
    {
        var changed = GetBool(flag) != value;
        flags[flag] = value;
        if (changed && transitions.TryGetValue((flag, value), out var state))
        {
            Play(state);
        }
    }

    protected internal override void OnCloned() => listed = false;

    protected override void OnEnable()
    {
        if (clip is not null)
        {
            Enlist();
        }
        else if (DefaultState is not null)
        {
            Play(DefaultState);
        }
    }

    protected override void OnDisable() => Stop();

    private static void AdvanceAll()
    {
        var playing = Playing.Value;
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            Log.Guard(playing[i], static animator => animator.Advance());
        }

        playing.RemoveAll(static animator => !(animator.listed = animator is { IsPlaying: true, IsActiveAndEnabled: true }));
    }

    private void Enlist()
    {
        if (!listed)
        {
            listed = true;
            Playing.Value.Add(this);
        }
    }

    private void Advance()
    {
        if (clip is not { } playing || !IsActiveAndEnabled)
        {
            return;
        }

        var (from, run) = (Position, playCount);
        var to = from + Time.DeltaTime * Speed;
        var ended = to + FrameClock.Tolerance >= playing.Length;
        var afterEnd = playing is { Loop: true, Length: > 0 } ? Math.Max(to - playing.Length, 0) % playing.Length : playing.Length;
        Position = ended ? afterEnd : to;
        Pose(playing, Position);
        RaiseEvents(playing, from, ended ? float.PositiveInfinity : to, run);
        if (ended && playing.Loop)
        {
            RaiseEvents(playing, 0, Position, run);
        }
        else if (ended && run == playCount)
        {
            Finish(CurrentState!);
        }
    }

    private void Finish(string state)
    {
        Stop();
        if (states[state].Next is { } next)
        {
            Play(next);
        }

        Finished?.Invoke(state);
    }

    private void RaiseEvents(Clip playing, float from, float to, int run)
    {
        for (var i = 0; i < playing.Events.Count && run == playCount; i++)
        {
            if (playing.Events[i].Time >= from && playing.Events[i].Time < to)
            {
                // Guarded here: a failure that cut the step short would raise the same event in every frame.
                Log.Guard((ClipEvent, playing.Events[i].Name), static raised => raised.ClipEvent?.Invoke(raised.Name));
            }
        }
    }

    private void Pose(Clip playing, float time)
    {
        var nodes = targets;
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] is { } node)
            {
                var track = playing.Tracks[i];
                var origin = track.FromOrigin is { } part && node == Node ? part(Origin) : 0;
                track.Apply(node, track.Curve.Evaluate(time) + origin);
            }
        }
    }
}
