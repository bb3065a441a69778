namespace Brindlemark.Game;

/// <summary>The rate form has closed.</summary>
public sealed record RateUIFormCloseEventArgs : GameEventArgs;
