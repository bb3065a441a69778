namespace Brindlemark.Game;

/// <summary>An unlock countdown as last seen: when, in game-clock seconds, and how many seconds it had left then.</summary>
public readonly record struct ActiveInfo(long startTime, long remainTime);
