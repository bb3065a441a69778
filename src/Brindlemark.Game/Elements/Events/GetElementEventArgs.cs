namespace Brindlemark.Game;

/// <summary>The player has obtained an element.</summary>
public sealed record GetElementEventArgs(Element element) : GameEventArgs;
