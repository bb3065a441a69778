namespace Brindlemark.Game;

/// <summary>The orders, their slots or the chests changed.</summary>
public sealed record OrderStateChangeEventArgs : GameEventArgs;
