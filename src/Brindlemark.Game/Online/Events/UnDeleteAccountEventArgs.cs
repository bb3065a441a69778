namespace Brindlemark.Game;

/// <summary>A pending account deletion was withdrawn.</summary>
public sealed record UnDeleteAccountEventArgs : GameEventArgs;
