namespace Brindlemark.Game;

/// <summary>Asks the panels to fit the safe area again.</summary>
public sealed record RefreshSafeAreaEventArgs : GameEventArgs;
