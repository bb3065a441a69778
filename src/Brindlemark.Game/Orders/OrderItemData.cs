namespace Brindlemark.Game;

/// <summary>One order. Saved in the player record.</summary>
public sealed class OrderItemData(int id, ItemType type, int weight, int difficulty, int diamond, OrderType orderType)
{
    public const int NoSlot = -1;

    public int id = id;
    public ItemType type = type;
    public int weight = weight;
    public int difficulty = difficulty;

    /// <summary>The price of each missing element.</summary>
    public int diamond = diamond;

    public int count;
    public OrderItemState orderItemState;
    public OrderType orderType = orderType;
    public int showSlot = NoSlot;

    /// <summary>The usable elements of this kind on the board, kept up while the order is shown.</summary>
    public int collectedCount;

    public bool IsInStock => collectedCount >= count;

    public int PriceOfMissing => diamond * (count - collectedCount);

    /// <summary>Counts the board afresh, and answers whether the number has changed.</summary>
    public bool CountStock()
    {
        var before = collectedCount;
        collectedCount = Map.Instance.GetElementCount((ElementType)type, id);
        return collectedCount != before;
    }
}
