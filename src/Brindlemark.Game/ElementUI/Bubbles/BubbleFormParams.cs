namespace Brindlemark.Game;

/// <summary>What the bubble overlay is opened with.</summary>
/// <param name="Target">The opener's node at which the bubble stands.</param>
/// <param name="FormId">The opener, whose grants are collected.</param>
public sealed record BubbleFormParams(Node? Target, UIFormId FormId);
