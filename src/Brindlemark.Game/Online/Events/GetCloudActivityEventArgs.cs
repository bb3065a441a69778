namespace Brindlemark.Game;

/// <summary>The download of the activity record has ended.</summary>
public sealed record GetCloudActivityEventArgs(bool IsSuccessful, GetCloudActivityEnum GetCloudActivityEnum) : GameEventArgs;
