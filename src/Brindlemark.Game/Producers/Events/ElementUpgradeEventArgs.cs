namespace Brindlemark.Game;

/// <summary>A wonder item's automatic output has made an element.</summary>
public sealed record ElementUpgradeEventArgs(Element Element) : GameEventArgs;
