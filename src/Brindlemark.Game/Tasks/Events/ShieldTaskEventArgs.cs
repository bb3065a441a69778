namespace Brindlemark.Game;

/// <summary>Switches taps on the task list off or on.</summary>
public sealed record ShieldTaskEventArgs(bool canClick) : GameEventArgs;
