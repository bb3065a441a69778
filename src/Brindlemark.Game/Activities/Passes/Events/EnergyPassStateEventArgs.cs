namespace Brindlemark.Game;

/// <summary>The energy pass started, continued or stopped.</summary>
public sealed record EnergyPassStateEventArgs : GameEventArgs;
