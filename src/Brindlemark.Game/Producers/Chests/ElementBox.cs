namespace Brindlemark.Game;

/// <summary>A chest.</summary>
public sealed partial class ElementBox : MergeElement; // PENDING
