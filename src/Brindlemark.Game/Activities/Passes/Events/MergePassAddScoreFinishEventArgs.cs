namespace Brindlemark.Game;

/// <summary>Flying points have landed on the merge pass.</summary>
public sealed record MergePassAddScoreFinishEventArgs : GameEventArgs;
