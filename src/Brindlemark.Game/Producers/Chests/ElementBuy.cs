namespace Brindlemark.Game;

/// <summary>A bought item that gives its rewards over time.</summary>
public sealed partial class ElementBuy : MergeElement; // PENDING
