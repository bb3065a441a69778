namespace Brindlemark.Game;

/// <summary>An element's countdown has ended, so merge tasks may count it.</summary>
public sealed record AutoFinishTastEventArgs(Element element) : GameEventArgs;
