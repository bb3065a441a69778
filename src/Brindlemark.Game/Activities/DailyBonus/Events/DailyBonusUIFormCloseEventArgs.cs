namespace Brindlemark.Game;

/// <summary>The sign-in form has closed.</summary>
public sealed record DailyBonusUIFormCloseEventArgs : GameEventArgs;
