namespace Brindlemark.Game;

/// <summary>Hides the hint markers of whatever the parameter names.</summary>
/// <param name="Type">A <see cref="SoftHint"/>.</param>
public sealed record CloseSoftGuiderEventArgs(int Type = 0, string Param = "") : GameEventArgs;
