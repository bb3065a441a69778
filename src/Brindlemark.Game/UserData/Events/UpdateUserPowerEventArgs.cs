namespace Brindlemark.Game;

/// <summary>The energy and the cap to show.</summary>
public sealed record UpdateUserPowerEventArgs(int CurPower, int TotelPower) : GameEventArgs;
