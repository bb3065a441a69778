namespace Brindlemark.Game;

/// <summary>The energy to show, from a source other than the player record.</summary>
public sealed record UpdateUserLifeEventArgs(int curLife, int totalLife) : GameEventArgs;
