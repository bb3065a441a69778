namespace Brindlemark.Game;

/// <summary>Energy was spent, which earns energy-pass points.</summary>
/// <param name="Pos">The world position of the spender.</param>
public sealed record EnergyPassAddScoreEventArgs(int Power, Vector3 Pos) : GameEventArgs;
