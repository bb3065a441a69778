namespace Brindlemark.Game;

/// <summary>A new task's picture has flown into the list.</summary>
public sealed record TaskAniFinishEventArgs(TaskInfo TaskInfo, Action? callback) : GameEventArgs;
