namespace Brindlemark.Game;

/// <summary>The player asks where a daily task can be done.</summary>
public sealed record FindDailyTaskEventArgs(string taskGroup) : GameEventArgs;
