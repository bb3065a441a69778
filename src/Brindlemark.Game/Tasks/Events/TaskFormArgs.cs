namespace Brindlemark.Game;

/// <summary>Hides or shows the task list.</summary>
public sealed record TaskFormArgs(bool Active) : GameEventArgs;
