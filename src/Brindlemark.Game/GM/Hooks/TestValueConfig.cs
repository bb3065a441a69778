namespace Brindlemark.Game;

/// <summary>A switch for trying things out. Nothing reads it.</summary>
public sealed record TestValueConfig(bool active);
