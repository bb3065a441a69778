namespace Brindlemark.Game;

/// <summary>A merge, a level-up, growth or production has made a new element.</summary>
public sealed record MergeElementEventArgs(Element element, ElementFrom from = ElementFrom.Merge) : GameEventArgs;
