namespace Brindlemark.Game;

/// <summary>Asks the main screen to point at one of its counters for a moment.</summary>
public sealed record ShowMainFormTipEventArgs(ShowMainFormTipType Type) : GameEventArgs;
