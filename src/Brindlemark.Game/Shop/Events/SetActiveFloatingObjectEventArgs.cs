namespace Brindlemark.Game;

/// <summary>Hides or shows the floating reward objects.</summary>
public sealed record SetActiveFloatingObjectEventArgs(bool Active) : GameEventArgs;
