namespace Brindlemark.Game;

/// <summary>The shop's catalogue, its daily sale and the month card.</summary>
public sealed partial class ShopManager : MonoSingleton<ShopManager>
{
    public Action? ShopRedPointStateChange { get; set; } // PENDING

    public bool ShopRedPointState => false; // PENDING

    public bool HasNewShopSaleItem => false; // PENDING

    public bool HasMonthCard(int id) => false; // PENDING

    public bool IsMonthCardReceive(int id) => true; // PENDING

    public long GetMonthCardRemainTime(int id) => 0; // PENDING

    public DRShop? GetMonthCardConfig(int id) => null; // PENDING

    public void ReceiveMonthCard(int id) // PENDING
    {
    }

    public void ReadShopData() // PENDING
    {
    }

    public void RefreshShopItem() // PENDING
    {
    }

    public void RefreshShopSaleItem() // PENDING
    {
    }
}
