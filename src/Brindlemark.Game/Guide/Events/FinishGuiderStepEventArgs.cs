namespace Brindlemark.Game;

/// <summary>Something happened that may complete the current guide step.</summary>
/// <param name="Type">A <see cref="StepFinish"/>.</param>
public sealed record FinishGuiderStepEventArgs(int Type = 0, string Param = "") : GameEventArgs;
