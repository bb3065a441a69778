namespace Brindlemark.Game;

/// <summary>A resource building has produced an element.</summary>
public sealed record ProduceElementEventArgs(Element element) : GameEventArgs;
