namespace Brindlemark.Game;

/// <summary>Flying points have landed on the energy pass.</summary>
public sealed record EnergyPassAddScoreFinishEventArgs : GameEventArgs;
