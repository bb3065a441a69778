namespace Brindlemark.Game;

/// <summary>The sign-in bonus started.</summary>
public sealed record DailyBonusRefreshEventArgs : GameEventArgs;
