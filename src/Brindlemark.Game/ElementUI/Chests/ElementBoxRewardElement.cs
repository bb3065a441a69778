namespace Brindlemark.Game;

/// <summary>The picture and the chance of one thing in a chest, in both chest forms.</summary>
public sealed class ElementBoxRewardElement(RewardSlot slot) : InfiniteListElement
{
    public static ElementBoxRewardElement Create(Node parent, float size)
    {
        var slot = Kit.Reward(parent, "Reward", size);
        return slot.Node.Add(new ElementBoxRewardElement(slot));
    }

    public void SetParams(ElementBoxRewardData reward) => slot.Show(RewardIcons.FindOrChest(reward.Key), reward.OddsText);

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data) => SetParams((ElementBoxRewardData)data);
}
