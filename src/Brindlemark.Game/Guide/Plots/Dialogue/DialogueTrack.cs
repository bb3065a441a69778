namespace Brindlemark.Game;

/// <summary>Holds <see cref="DialogueNotification"/> markers.</summary>
public sealed record DialogueTrack : TrackAsset;
