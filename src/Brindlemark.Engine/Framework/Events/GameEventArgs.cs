namespace Brindlemark.Engine;

/// <summary>The base of everything that goes through the <see cref="EventPool"/>; its type says who hears of it.</summary>
public abstract record GameEventArgs;
