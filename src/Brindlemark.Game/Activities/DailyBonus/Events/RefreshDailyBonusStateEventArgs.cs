namespace Brindlemark.Game;

/// <summary>The player signed in, or a new sign-in day began.</summary>
public sealed record RefreshDailyBonusStateEventArgs : GameEventArgs;
