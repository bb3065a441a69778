namespace Brindlemark.Game;

/// <summary>A tree, a rock or another resource that stands on the island.</summary>
public sealed partial class ResourceElement : CollectElement; // PENDING
