namespace Brindlemark.Game;

/// <summary>The last cut-scene of a character's story has ended.</summary>
public sealed record RolePlotFinishEventArgs : GameEventArgs;
