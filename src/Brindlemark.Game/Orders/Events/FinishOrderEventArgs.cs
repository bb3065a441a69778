namespace Brindlemark.Game;

/// <summary>An order was delivered.</summary>
public sealed record FinishOrderEventArgs(int solt, bool isFinishAll) : GameEventArgs;
