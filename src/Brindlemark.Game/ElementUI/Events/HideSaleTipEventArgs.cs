namespace Brindlemark.Game;

/// <summary>Hides every sale tip.</summary>
public sealed record HideSaleTipEventArgs : GameEventArgs;
