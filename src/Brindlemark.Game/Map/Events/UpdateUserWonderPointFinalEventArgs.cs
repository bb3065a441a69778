namespace Brindlemark.Game;

/// <summary>The player's wonder points have changed but are not yet enough for the current area.</summary>
public sealed record UpdateUserWonderPointFinalEventArgs : GameEventArgs;
