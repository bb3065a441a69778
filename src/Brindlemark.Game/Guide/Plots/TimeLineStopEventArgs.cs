namespace Brindlemark.Game;

/// <summary>A cut-scene has stopped or was cancelled.</summary>
public sealed record TimeLineStopEventArgs(string TimelineName) : GameEventArgs;
