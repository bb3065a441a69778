namespace Brindlemark.Game;

/// <summary>A scripted camera move has arrived. A short move says so twice: at its start and at its end.</summary>
public sealed record CameraMoveFinishEventArgs : GameEventArgs;
