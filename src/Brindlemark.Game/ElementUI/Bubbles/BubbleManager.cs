namespace Brindlemark.Game;

/// <summary>Makes the reward bubbles, and sees to it that every element a form grants ends up in one.</summary>
public sealed class BubbleManager : MonoSingleton<BubbleManager>
{
    /// <summary>The records whose bubbles were made here, which the recovery at the start must not make again.</summary>
    public List<BubbleInfo> AppearBubbleInfos { get; } = [];

    /// <summary>The collectors of the forms that are open.</summary>
    internal List<BubbleCollector> Collectors { get; } = [];

    public override void Init() => GameEntry.Event.Subscribe<BuyShopItemEventArgs>(Deliver, this);

    /// <inheritdoc cref="ShowBubbles"/>
    public BubbleData? ShowBubbleOnPosition(
        Vector3 position,
        ItemType itemType,
        int itemId,
        int itemCount,
        int bubbleType = BubbleInfo.Large,
        bool isLock = false,
        CellElementData? elementData = null) =>
        ShowBubbles(position, [new ShopRewardInfo(itemType, itemId, itemCount, isLock, elementData)], bubbleType);

    /// <summary>Makes and saves a bubble; none when nothing in it has a picture.</summary>
    public BubbleData? ShowBubbles(Vector3 position, List<ShopRewardInfo> items, int bubbleType = BubbleInfo.Large)
    {
        var info = new BubbleInfo(bubbleType) { RewardInfos = [.. items] };
        var bubble = BubbleData.Create(info, position);
        if (!bubble.SetBubbleInfo(info))
        {
            bubble.Node.Destroy();
            return null;
        }

        AppearBubbleInfos.Add(info);
        GameEntry.User.shopedBubbles.Add(info);
        bubble.ResetPos();
        return bubble;
    }

    public BubbleData? ShowBubbleInScreenCenter(ItemType itemType, int itemId, int itemCount) =>
        ShowBubbleOnPosition(Screen.FormToWorld(Vector2.Zero), itemType, itemId, itemCount);

    public BubbleData? ShowBubbleInScreenCenter(Element? element) =>
        element is null ? null : ShowBubbleInScreenCenter((ItemType)element.ElementType, element.ElementId, 1);

    // A grant that names no form is placed by whoever made it.
    private void Deliver(BuyShopItemEventArgs e)
    {
        if (Collectors.FindLast(collector => collector.IsAlive && collector.FormId == e.FormId) is { } open)
        {
            open.Take(e.reward, e.StartPos);
        }
        else if (e.FormId != UIFormId.Undefined)
        {
            ShowBubbles(Screen.FormToWorld(Vector2.Zero), [e.reward])?.PlayAni();
        }
    }
}
