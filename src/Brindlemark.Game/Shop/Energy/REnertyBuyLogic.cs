namespace Brindlemark.Game;

/// <summary>Look-ups in the table of what the energy shop's slots sell.</summary>
public static class REnertyBuyLogic
{
    /// <summary>What the slot of that id sells; the gift has no such row.</summary>
    public static DREnergyBuy? GetDataById(int id) => Tables.EnergyBuy.FirstOrDefault(row => row.BuyID == id);
}
