namespace Brindlemark.Game;

/// <summary>A finger rests on the board.</summary>
public sealed record FingerHeldEventArgs : GameEventArgs;
