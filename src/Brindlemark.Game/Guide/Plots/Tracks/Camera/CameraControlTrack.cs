namespace Brindlemark.Game;

/// <summary>Holds <see cref="CameraControlAspest"/> clips.</summary>
public sealed record CameraControlTrack : TrackAsset;
