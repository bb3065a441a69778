namespace Brindlemark.Game;

/// <summary>Switches board input and panning on again.</summary>
public sealed record TouchInputEnableEventArgs : GameEventArgs;
