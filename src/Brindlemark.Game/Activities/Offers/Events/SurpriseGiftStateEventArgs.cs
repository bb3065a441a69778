namespace Brindlemark.Game;

/// <summary>The surprise gift started, continued or stopped.</summary>
public sealed record SurpriseGiftStateEventArgs : GameEventArgs;
