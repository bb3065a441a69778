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

        // The lines of this run's level rises, even of one that these grants cause, are the level-up form's to pay.
        foreach (var item in unGetRewardItems.Where(line => !LevelRewards.Contains(line)).Reverse().ToList())
        {
            unGetRewardItems.Remove(item);

            // No form holds a line of nothing or less; one in a damaged file must not take from the player.
            if (item.count <= 0)
            {
                continue;
            }

            if (UtilityToolsComponent.IsGrantedAsElement((ItemType)item.type))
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

    private static void RestoreBubble(BubbleInfo info)
    {
        var isPlaced = info.pos != Vector3.Zero;
        var bubble = BubbleData.Create(info, isPlaced ? info.pos : Screen.ScreenToWorld(Vector2.Zero));
        bubble.SetBubbleInfo(info);
        if (!isPlaced)
        {
            bubble.MoveToScreenCenter();
        }
    }
}
