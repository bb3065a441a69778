namespace Brindlemark.Game;

/// <summary>How a shop good is paid for.</summary>
public static class CostType
{
    public const int Free = 0;

    /// <summary>Costs nothing, but only every other press wins it.</summary>
    public const int Chance = 1;

    public const int Diamonds = 2;
    public const int Coins = 3;
    public const int Video = 4;

    /// <summary>The free good of the daily sale.</summary>
    public const int SaleGift = 5;
}
