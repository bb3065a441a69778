namespace Brindlemark.Game;

/// <summary>An update letter, with the currency conversion that comes with it.</summary>
public sealed record DRVersion008(
    int Id,
    [NumberLists(';', ',', Least = 2, SkipsShorter = true)] string ItemID, // "type,count;..."
    int Text,
    int DiamondRatio,
    int CoinRatio,
    string Version)
    : DataRow(Id);
