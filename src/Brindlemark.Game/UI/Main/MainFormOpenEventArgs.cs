namespace Brindlemark.Game;

/// <summary>The task list has opened, so the main screen is complete.</summary>
public sealed record MainFormOpenEventArgs : GameEventArgs;
