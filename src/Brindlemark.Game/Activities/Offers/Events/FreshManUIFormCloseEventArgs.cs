namespace Brindlemark.Game;

/// <summary>The new-player sale's form has closed.</summary>
public sealed record FreshManUIFormCloseEventArgs : GameEventArgs;
