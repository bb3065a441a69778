namespace Brindlemark.Game;

/// <summary>One granted or held reward. Saved with the bubble that holds it.</summary>
public sealed class ShopRewardInfo(int rewardType, int rewardId, int rewardCount, bool isLock = false, CellElementData? elementData = null)
{
    /// <summary>An <see cref="ItemType"/> number.</summary>
    public int RewardType = rewardType;

    public int RewardId = rewardId;
    public int RewardCount = rewardCount;

    /// <summary>Whether the reward is drawn grey.</summary>
    public bool isLock = isLock;

    /// <summary>The state of an element that stood on the board, restored when it is placed again.</summary>
    public CellElementData? elementData = elementData;

    public ShopRewardInfo(ItemType kind, int rewardId, int rewardCount, bool isLock = false, CellElementData? elementData = null)
        : this((int)kind, rewardId, rewardCount, isLock, elementData)
    {
    }

    public ItemType Kind => (ItemType)RewardType;

    /// <summary>Whether the reward stands for an existing element rather than a new one.</summary>
    public bool AlreadyGet() => !string.IsNullOrEmpty(elementData?.elementType);
}
