namespace Brindlemark.Game;

/// <summary>The new-task form has closed.</summary>
public sealed record NewTaskUIFormCloseEventArgs : GameEventArgs;
