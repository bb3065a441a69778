namespace Brindlemark.Game;

/// <summary>The level-up form has closed.</summary>
public sealed record UpgradeFinishUIFormCloseEventArgs : GameEventArgs;
