namespace Brindlemark.Game;

/// <summary>Holds the <see cref="AnimationPlayableAsset"/> clips of the animator it is bound to.</summary>
public sealed record AnimationTrack : TrackAsset;
