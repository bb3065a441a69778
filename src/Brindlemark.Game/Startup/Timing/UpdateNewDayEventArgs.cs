namespace Brindlemark.Game;

/// <summary>The local day has changed while the game was running.</summary>
public sealed record UpdateNewDayEventArgs : GameEventArgs;
