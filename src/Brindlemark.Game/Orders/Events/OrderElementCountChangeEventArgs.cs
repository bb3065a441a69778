namespace Brindlemark.Game;

/// <summary>The board's stock for a shown order changed.</summary>
public sealed record OrderElementCountChangeEventArgs : GameEventArgs;
