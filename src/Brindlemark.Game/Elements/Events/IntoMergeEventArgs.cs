namespace Brindlemark.Game;

/// <summary>Reserved for the start of a merge; nothing sends it.</summary>
public sealed record IntoMergeEventArgs : GameEventArgs;
