namespace Brindlemark.Game;

/// <summary>A daily task's reward became due or was taken.</summary>
public sealed record DailyTaskGetRewardEventArgs : GameEventArgs;
