namespace Brindlemark.Game;

/// <summary>The widgets of a safe-area panel may have moved.</summary>
public sealed record RefreshSafeAreaEventArgs : GameEventArgs;
