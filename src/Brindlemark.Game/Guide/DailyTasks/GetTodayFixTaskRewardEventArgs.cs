namespace Brindlemark.Game;

/// <summary>The reward for the whole day's tasks was taken.</summary>
public sealed record GetTodayFixTaskRewardEventArgs : GameEventArgs;
