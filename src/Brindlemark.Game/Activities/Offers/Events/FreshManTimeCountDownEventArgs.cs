namespace Brindlemark.Game;

/// <summary>Restarts the displays of the new-player sale's countdown.</summary>
public sealed record FreshManTimeCountDownEventArgs : GameEventArgs;
