namespace Brindlemark.Game;

/// <summary>The size of the energy counter, which swells while the cap counts up.</summary>
public sealed record UpdateUserPowerScaleEventArgs(float Scale) : GameEventArgs;
