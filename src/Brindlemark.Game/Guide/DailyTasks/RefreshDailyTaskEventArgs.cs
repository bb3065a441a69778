namespace Brindlemark.Game;

/// <summary>A new day's tasks were drawn, or the daily tasks were unlocked.</summary>
public sealed record RefreshDailyTaskEventArgs : GameEventArgs;
