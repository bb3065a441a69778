namespace Brindlemark.Engine;

/// <summary>Keeps its node out of the parent's layout: for backgrounds and badges.</summary>
public sealed class IgnoreLayout : Component;
