namespace Brindlemark.ContentBuild;

/// <summary>What becomes of an element: each <c>Needed</c> of <c>Source</c> give <c>Amount</c> of <c>Result</c>, on average.</summary>
internal readonly record struct Yield(ElementKey Source, ElementKey Result, double Amount, int Needed = 1);
