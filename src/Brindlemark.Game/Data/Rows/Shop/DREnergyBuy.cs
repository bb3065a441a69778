namespace Brindlemark.Game;

/// <summary>What a slot of the energy shop sells.</summary>
public sealed record DREnergyBuy(
    int Id,
    int BuyID, // the slot
    [Numbers('|', Least = 1)] string Cost, // the day's prices joined by '|'; the last one repeats
    int EnertyReward,
    int ExtraEnerty)
    : DataRow(Id);
