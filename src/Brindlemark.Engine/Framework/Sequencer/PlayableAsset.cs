namespace Brindlemark.Engine;

/// <summary>A clip: what happens during a stretch of a track. Each run of the timeline makes a fresh behaviour from it.</summary>
public abstract record PlayableAsset
{
    public float Start { get; init; }

    public float Duration { get; init; }

    public abstract PlayableBehaviour CreatePlayable(PlayableDirector director);
}
