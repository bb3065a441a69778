namespace Brindlemark.Game;

/// <summary>A new sign-in day began while the game was running.</summary>
public sealed record DailyBonusNewDayEventArgs : GameEventArgs;
