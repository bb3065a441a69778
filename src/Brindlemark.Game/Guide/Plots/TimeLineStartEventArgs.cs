namespace Brindlemark.Game;

/// <summary>A cut-scene has started playing.</summary>
public sealed record TimeLineStartEventArgs(string TimelineName) : GameEventArgs;
