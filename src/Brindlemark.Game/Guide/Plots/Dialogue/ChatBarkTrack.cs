namespace Brindlemark.Game;

/// <summary>Holds <see cref="ChatBarkNoification"/> markers.</summary>
public sealed record ChatBarkTrack : TrackAsset;
