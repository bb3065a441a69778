namespace Brindlemark.Game;

/// <summary>Shows the hint markers of whatever the parameter names.</summary>
/// <param name="Type">A <see cref="SoftHint"/>.</param>
public sealed record OpenSoftGuiderEventArgs(int Type = 0, string Param = "") : GameEventArgs;
