namespace Brindlemark.Game;

/// <summary>The player's wonder points have changed, or are being counted up.</summary>
public sealed record UpdateUserWonderPointEventArgs(int totalWonderPoint) : GameEventArgs;
