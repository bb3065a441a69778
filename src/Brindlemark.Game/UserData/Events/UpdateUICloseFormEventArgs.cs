namespace Brindlemark.Game;

/// <summary>The update letter has closed.</summary>
public sealed record UpdateUICloseFormEventArgs : GameEventArgs;
