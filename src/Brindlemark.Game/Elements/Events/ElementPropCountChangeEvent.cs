namespace Brindlemark.Game;

/// <summary>The usable magic hammers have changed, or an element has taken or returned its worker.</summary>
public sealed record ElementPropCountChangeEvent : GameEventArgs;
