namespace Brindlemark.Game;

// What the last run left undelivered; the main screen asks for both when it opens.
public sealed partial class BmUserData
{
    private bool bubblesRestored;

    /// <summary>Puts the saved reward bubbles back on the board, once for each record object.</summary>
    public void RecoverShopBubble()
    {
        if (bubblesRestored)
        {
            return;
        }

        bubblesRestored = true;
        shopedBubbles.RemoveAll(info => info.RewardInfos.Count == 0);
        foreach (var info in shopedBubbles.Except(BubbleManager.Instance.AppearBubbleInfos).ToList())
        {
            RestoreBubble(info);
        }
    }

    /// <summary>Grants the rewards that a form was still showing when the game stopped.</summary>
    public void RecoverRewardItem()
    {
        List<ShopRewardInfo> elements = [];
        for (var i = unGetRewardItems.Count - 1; i >= 0; i--)
        {
            var item = unGetRewardItems[i];
            if (GoesIntoBubble((ItemType)item.type))
            {
                elements.Add(new ShopRewardInfo(item.type, item.id, item.count));
            }
            else
            {
                AddReward((RewardType)item.type, item.count);
            }
        }

        if (elements.Count > 0)
        {
            BubbleManager.Instance.ShowBubbles(Vector3.Zero, elements)?.MoveToScreenCenter();
        }

        unGetRewardItems.Clear();
    }

    /// <summary>Adds one currency by its type; any other number does nothing.</summary>
    internal void AddReward(RewardType type, int value, Node? origin = null, bool isInUI = false, bool needRefresh = true)
    {
        switch (type)
        {
            case RewardType.EXP:
                AddExp(value, origin, isInUI, needRefresh);
                break;
            case RewardType.COIN:
                AddCoin(value, origin, isInUI, needRefresh);
                break;
            case RewardType.DIAMOND:
                AddDiamond(value, origin, isInUI, needRefresh);
                break;
            case RewardType.POWER:
                AddPower(value, isTimeAdd: false, origin, isInUI, needRefresh);
                break;
            case RewardType.ORDER_SCORE:
                AddOrderScore(value, origin?.Position ?? Vector3.Zero, bIsUITrans: true);
                break;
            case RewardType.WONDERPOINT:
                AddWonderPoint(value, origin, isInUI, needRefresh);
                break;
        }
    }

    private static bool GoesIntoBubble(ItemType type) =>
        type is (>= ItemType.ElementItem and <= ItemType.ElementRoleItem) or ItemType.ElementCastle
            or ItemType.ElementCrop or ItemType.ElementBuy;

    private static void RestoreBubble(BubbleInfo info)
    {
        var asset = info.bubbleType == BubbleInfo.Small ? "BubbleSmall" : "Bubble";
        if (XAssetLoadHelper.LoadRoleModel(asset)?.Instantiate().Get<BubbleData>() is not { } bubble)
        {
            return;
        }

        if (info.pos == Vector3.Zero)
        {
            bubble.Node.Position = Screen.ScreenToWorld(Vector2.Zero);
            bubble.MoveToScreenCenter();
        }
        else
        {
            bubble.Node.Position = info.pos;
        }

        bubble.SetBubbleInfo(info);
    }
}
