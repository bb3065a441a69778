namespace Brindlemark.Game;

/// <summary>How the building that crowns a merge chain produces.</summary>
public sealed record DRElementFunctionBuliding(
    int Id,
    string Name,
    int Type, // the chain it crowns
    int Product, // output row; 0 or less: never produces
    int Cooling, // seconds
    int EnertyCost,
    int Discribe,
    int ItemOutPutTime,
    int OrderMaxNum, // lines of a special order for this chain
    int OutputCount) // factor of a special order's worth
    : DataRow(Id);
