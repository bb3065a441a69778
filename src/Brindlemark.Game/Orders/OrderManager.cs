namespace Brindlemark.Game;

/// <summary>The order board.</summary>
public sealed partial class OrderManager : Singleton<OrderManager>
{
    public bool IsOrderUnlocked => false; // PENDING

    public bool IsHaveCompleteOrder => false; // PENDING

    public bool IsRefreshed { get; set; } // PENDING

    public bool IsOrderFormHaveOpened { get; set; } // PENDING

    public CurrentOrderState CurrentOrderState => CurrentOrderState.Playing; // PENDING

    public long OrderEndTime => 0; // PENDING

    public long NextOrderRefreshTime => 0; // PENDING

    public void Init() // PENDING
    {
    }
}
