namespace Brindlemark.Game;

/// <summary>The reply to a download of the activity record.</summary>
public sealed record NetworkActivityEntity(string? activityData);
