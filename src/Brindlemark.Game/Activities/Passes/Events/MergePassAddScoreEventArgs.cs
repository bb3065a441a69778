namespace Brindlemark.Game;

/// <summary>A merge has earned merge-pass points.</summary>
/// <param name="Pos">The world position of the merge.</param>
public sealed record MergePassAddScoreEventArgs(int Score, Vector3 Pos) : GameEventArgs;
