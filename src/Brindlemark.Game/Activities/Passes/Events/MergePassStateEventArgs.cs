namespace Brindlemark.Game;

/// <summary>The merge pass started, continued or stopped.</summary>
public sealed record MergePassStateEventArgs : GameEventArgs;
