namespace Brindlemark.Game;

/// <summary>The energy lottery has closed.</summary>
public sealed record LifeLotteryFormCloseEventArgs : GameEventArgs;
