namespace Brindlemark.Game;

/// <summary>Asks for the current area to be checked for one of its conditions.</summary>
public sealed record UnlockAreaEventArgs(AreaUnlockSubType Type) : GameEventArgs;
