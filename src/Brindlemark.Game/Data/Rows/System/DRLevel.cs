namespace Brindlemark.Game;

/// <summary>A player level; the number of rows is the top level.</summary>
public sealed record DRLevel(
    int Id,
    int Exp, // needed to reach the next level
    [Currencies] string Reward) // "type_amount|...", paid on reaching the next level
    : DataRow(Id);
