namespace Brindlemark.Game;

/// <summary>Holds <see cref="PlayerRotateAspest"/> clips.</summary>
public sealed record PlayerRotateTrack : TrackAsset;
