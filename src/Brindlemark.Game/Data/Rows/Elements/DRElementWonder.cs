namespace Brindlemark.Game;

/// <summary>A wonder building. No element is made from these rows.</summary>
public sealed record DRElementWonder(
    int Id,
    string Name,
    int Type,
    int Product,
    int Cooling,
    string Reward,
    int Discribe)
    : DataRow(Id);
