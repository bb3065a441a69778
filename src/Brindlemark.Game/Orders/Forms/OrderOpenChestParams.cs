namespace Brindlemark.Game;

/// <summary>An earned order chest.</summary>
/// <param name="itemsData">Its contents, as lines that already wait in the player record.</param>
/// <param name="callBack">Runs when the chest's form has closed.</param>
public sealed record OrderOpenChestParams(IReadOnlyList<ItemInfo> itemsData, OrderChestType chestType, Action callBack)
{
    /// <summary>The contents, ready to grant: currencies fly from their origin, elements go to the order form's bubble.</summary>
    public PendingRewards Hold(Func<int, Node?> originOf) => PendingRewards.Adopt(
        itemsData,
        (reward, index) => GameEntry.UtilityTools.GetReward(reward, originOf(index), bIsUITrans: true, UIFormId.OrderForm));
}
