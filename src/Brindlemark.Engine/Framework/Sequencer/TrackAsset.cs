namespace Brindlemark.Engine;

/// <summary>One row of a timeline.</summary>
public abstract record TrackAsset
{
    /// <summary>Tells whoever plays the timeline what to bind this track to; empty for nothing.</summary>
    public string StreamName { get; init; } = "";

    public List<PlayableAsset> Clips { get; init; } = [];

    public List<Marker> Markers { get; init; } = [];

    /// <summary>Makes the behaviour that runs for the whole timeline, after the track's clips, if the track needs one.</summary>
    public virtual PlayableBehaviour? CreateTrackMixer(IReadOnlyList<PlayableBehaviour> inputs) => null;
}
