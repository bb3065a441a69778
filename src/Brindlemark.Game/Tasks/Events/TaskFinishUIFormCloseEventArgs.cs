namespace Brindlemark.Game;

/// <summary>The task-finish form has closed.</summary>
public sealed record TaskFinishUIFormCloseEventArgs : GameEventArgs;
