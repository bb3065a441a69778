namespace Brindlemark.Game;

/// <summary>The month card was started or collected.</summary>
public sealed record UpdateUserDiamondCardStateEventArgs : GameEventArgs;
