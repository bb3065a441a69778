namespace Brindlemark.Game;

/// <summary>The prizes of the energy lottery and the prize wheel.</summary>
public static class REnertyFreeLogic
{
    /// <summary>Every prize by id, in table order.</summary>
    public static OrderedDictionary<int, DREnergyFree> GetAllData()
    {
        OrderedDictionary<int, DREnergyFree> prizes = [];
        foreach (var prize in Tables.EnergyFree.Rows)
        {
            prizes.TryAdd(prize.Id, prize);
        }

        return prizes;
    }

    /// <summary>Draws a prize by weight.</summary>
    public static DREnergyFree GetRandomValue() =>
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
