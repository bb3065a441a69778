namespace Brindlemark.Game;

/// <summary>Holds <see cref="ShrinkAndReleaseAspest"/> clips.</summary>
public sealed record ShrinkAndReleaseTrack : TrackAsset;
