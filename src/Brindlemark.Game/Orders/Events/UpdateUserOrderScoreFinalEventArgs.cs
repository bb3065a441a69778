namespace Brindlemark.Game;

/// <summary>The order score on display changed.</summary>
public sealed record UpdateUserOrderScoreFinalEventArgs : GameEventArgs;
