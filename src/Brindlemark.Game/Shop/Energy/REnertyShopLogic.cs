namespace Brindlemark.Game;

/// <summary>Look-ups in the energy shop's table of slots.</summary>
public static class REnertyShopLogic
{
    /// <summary>The free gift's slot; none when the table has no gift.</summary>
    public static DREnergyShop? Gift => Tables.EnergyShop.FirstOrDefault(slot => slot.Type == EnergySlotType.Gift);

    /// <summary>Every slot by id, in table order.</summary>
    public static OrderedDictionary<int, DREnergyShop> GetAllData()
    {
        OrderedDictionary<int, DREnergyShop> slots = [];
        foreach (var slot in Tables.EnergyShop)
        {
            slots.TryAdd(slot.Id, slot);
        }

        return slots;
    }

    /// <summary>The hour of the day at which the prices start over: that of the first slot paid with coins or diamonds.</summary>
    public static int GetLifeGiftPackageRefresTimeByType() =>
        Tables.EnergyShop.FirstOrDefault(slot => slot.Type is EnergySlotType.Coins or EnergySlotType.Diamonds) is { } paid
            ? CellText.Int(paid.RefreshTime)
            : 0;
}
