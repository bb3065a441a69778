namespace Brindlemark.Game;

/// <summary>An element that showed this picture has left the board.</summary>
public sealed record DeleteElementEventArgs(string SpriteName) : GameEventArgs;
