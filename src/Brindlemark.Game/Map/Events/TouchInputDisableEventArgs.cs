namespace Brindlemark.Game;

/// <summary>Switches board input and panning off.</summary>
public sealed record TouchInputDisableEventArgs : GameEventArgs;
