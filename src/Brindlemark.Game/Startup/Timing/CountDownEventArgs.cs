namespace Brindlemark.Game;

/// <summary>Comes once a second.</summary>
public sealed record CountDownEventArgs : GameEventArgs;
