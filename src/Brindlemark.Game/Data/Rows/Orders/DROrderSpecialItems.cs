namespace Brindlemark.Game;

/// <summary>A castle item that special orders may ask for.</summary>
public sealed record DROrderSpecialItems(
    int Id,
    int FunctionBulidingType,
    int ItemId,
    int MergeDifficulty, // hundredths
    int DiamondBuy)
    : DataRow(Id);
