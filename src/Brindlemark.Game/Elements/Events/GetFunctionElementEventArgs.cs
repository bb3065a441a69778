namespace Brindlemark.Game;

/// <summary>The function buildings, or the items that could make one, have changed.</summary>
public sealed record GetFunctionElementEventArgs : GameEventArgs;
