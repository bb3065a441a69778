namespace Brindlemark.Game;

/// <summary>Asks the main screen to redraw all its counters.</summary>
public sealed record UpdateUserResourceEventArgs : GameEventArgs;
