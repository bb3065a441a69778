namespace Brindlemark.Game;

/// <summary>Makes the reward bubbles.</summary>
public sealed partial class BubbleManager : MonoSingleton<BubbleManager>
{
    public List<BubbleInfo> AppearBubbleInfos { get; } = []; // PENDING

    public BubbleData? ShowBubbleOnPosition(Vector3 position, ItemType itemType, int itemId, int itemCount, int bubbleType = BubbleInfo.Large, bool isLock = false, CellElementData? elementData = null) => null; // PENDING

    public BubbleData? ShowBubbles(Vector3 position, List<ShopRewardInfo> items, int bubbleType = BubbleInfo.Large) => null; // PENDING

    public BubbleData? ShowBubbleInScreenCenter(ItemType itemType, int itemId, int itemCount) => null; // PENDING

    public BubbleData? ShowBubbleInScreenCenter(Element? element) => null; // PENDING
}
