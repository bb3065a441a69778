namespace Brindlemark.Engine;

/// <summary>A clip, or a track's mixer, in one run of a timeline.</summary>
public abstract class PlayableBehaviour
{
    public PlayableDirector Director { get; internal set; } = null!;

    /// <summary>What the track is bound to.</summary>
    public object? Binding { get; internal set; }

    public float Duration { get; internal set; }

    /// <summary>Seconds since the clip's start.</summary>
    public float LocalTime => Director.Position - Start;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the timeline has passed the clip's end.</summary>
    public bool IsOver => Director.Position >= End;

    internal float Start { get; set; }

    internal float End => Start + Duration;

    internal void SetPlaying(bool playing)
    {
        if (playing != IsPlaying)
        {
            IsPlaying = playing;
            Log.Guard(playing ? OnBehaviourPlay : OnBehaviourPause);
        }
    }

    protected internal virtual void OnGraphStart()
    {
    }

    protected internal virtual void OnGraphStop()
    {
    }

    /// <summary>Runs when the timeline has stopped, and also when its director is destroyed in mid-play.</summary>
    protected internal virtual void OnPlayableDestroy()
    {
    }

    /// <summary>Runs every frame while the clip plays.</summary>
    protected internal virtual void ProcessFrame()
    {
    }

    /// <summary>Runs at the clip's start, and whenever the timeline resumes inside it.</summary>
    protected virtual void OnBehaviourPlay()
    {
    }

    /// <summary>Runs at the clip's end, and whenever the timeline pauses or stops inside it.</summary>
    protected virtual void OnBehaviourPause()
    {
    }
}
