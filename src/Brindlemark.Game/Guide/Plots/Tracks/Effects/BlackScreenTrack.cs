namespace Brindlemark.Game;

/// <summary>Holds <see cref="BlackScreenAspest"/> clips.</summary>
public sealed record BlackScreenTrack : TrackAsset;
