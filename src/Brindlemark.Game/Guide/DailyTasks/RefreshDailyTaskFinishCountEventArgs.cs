namespace Brindlemark.Game;

/// <summary>The number of finished daily tasks may have changed.</summary>
public sealed record RefreshDailyTaskFinishCountEventArgs : GameEventArgs;
