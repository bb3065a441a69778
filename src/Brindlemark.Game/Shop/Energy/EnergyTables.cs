namespace Brindlemark.Game;

/// <summary>Look-ups in the energy shop's three tables.</summary>
public static class EnergyTables
{
    public static DREnergyShop? Gift => Tables.EnergyShop.FirstOrDefault(slot => slot.Type == EnergySlotType.Gift);

    /// <summary>The hour of the day at which the prices start over.</summary>
    public static int ResetHour =>
        Tables.EnergyShop.FirstOrDefault(slot => slot.Type is EnergySlotType.Coins or EnergySlotType.Diamonds) is { } paid
            ? CellText.Int(paid.RefreshTime)
            : 0;

    /// <summary>What a slot sells; the gift has no such row.</summary>
    public static DREnergyBuy? GoodsOf(DREnergyShop slot) => Tables.EnergyBuy.FirstOrDefault(row => row.BuyID == slot.Id);

    /// <summary>Draws a prize of the lottery or the wheel by weight.</summary>
    public static DREnergyFree DrawPrize() =>
        PrizeAt(Tables.EnergyFree.Rows, Rng.Range(0, Tables.EnergyFree.Sum(prize => prize.Probability)));

    /// <summary>The prize whose share of the total weight holds the roll.</summary>
    public static DREnergyFree PrizeAt(IReadOnlyList<DREnergyFree> prizes, int roll)
    {
        foreach (var prize in prizes)
        {
            roll -= prize.Probability;
            if (roll < 0)
            {
                return prize;
            }
        }

        return prizes[0];
    }
}
