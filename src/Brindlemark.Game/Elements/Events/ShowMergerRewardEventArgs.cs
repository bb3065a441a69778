namespace Brindlemark.Game;

/// <summary>The function building of this chain has just been made, so its left-over items pay their compensation.</summary>
public sealed record ShowMergerRewardEventArgs(int Type) : GameEventArgs;
