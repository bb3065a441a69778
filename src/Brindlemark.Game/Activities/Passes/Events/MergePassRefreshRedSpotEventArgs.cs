namespace Brindlemark.Game;

/// <summary>A reward of the merge pass was taken.</summary>
public sealed record MergePassRefreshRedSpotEventArgs : GameEventArgs;
