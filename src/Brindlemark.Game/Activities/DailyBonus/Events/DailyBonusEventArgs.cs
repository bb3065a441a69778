namespace Brindlemark.Game;

/// <summary>The sign-in bonus started or continued.</summary>
public sealed record DailyBonusEventArgs : GameEventArgs;
