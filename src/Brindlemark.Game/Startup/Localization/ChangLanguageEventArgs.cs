namespace Brindlemark.Game;

/// <summary>The player has chosen another language.</summary>
public sealed record ChangLanguageEventArgs : GameEventArgs;
