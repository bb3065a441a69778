namespace Brindlemark.Game;

/// <summary>The player tapped a reward mark to take a held-back element.</summary>
public sealed record RewardFormEventArgs : GameEventArgs;
