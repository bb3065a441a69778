namespace Brindlemark.Game;

/// <summary>Asks an activity to finish.</summary>
public sealed record ActivityFinishEventArgs(ActivityType type) : GameEventArgs;
