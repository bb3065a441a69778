namespace Brindlemark.Game;

/// <summary>What a plant bears.</summary>
public sealed partial class ElementFruit : MergeElement; // PENDING
