namespace Brindlemark.Game;

/// <summary>One entry of an order chest. Saved in the player record.</summary>
public sealed class OrderChestContentItem : ItemInfo
{
    public int weight;
}
