namespace Brindlemark.Game;

/// <summary>What came of handing out a reward map.</summary>
/// <param name="Placed">The elements that were handed out, in order.</param>
/// <param name="HadRoom">False when an element found no cell and is still owed.</param>
public readonly record struct HandOutResult(IReadOnlyList<Element> Placed, bool HadRoom);
