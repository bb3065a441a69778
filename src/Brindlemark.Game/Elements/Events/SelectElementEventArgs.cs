namespace Brindlemark.Game;

/// <summary>Offers an element to the developer panel.</summary>
public sealed record SelectElementEventArgs(Element element) : GameEventArgs;
