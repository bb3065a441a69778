namespace Brindlemark.Engine;

/// <summary>A cut-scene as data: tracks of clips and markers, played by a <see cref="PlayableDirector"/>.</summary>
public sealed record TimelineAsset(float Duration, IReadOnlyList<TrackAsset> Tracks);
