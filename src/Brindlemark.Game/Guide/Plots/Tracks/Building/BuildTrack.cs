namespace Brindlemark.Game;

/// <summary>Holds <see cref="BuildNotification"/> markers.</summary>
public sealed record BuildTrack : TrackAsset;
