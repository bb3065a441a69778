namespace Brindlemark.Game;

/// <summary>A reward of the energy pass was taken.</summary>
public sealed record EnergyPassRefreshRedSpotEventArgs : GameEventArgs;
