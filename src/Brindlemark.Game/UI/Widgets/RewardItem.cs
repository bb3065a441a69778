/*
 * Create puts this component on the very node that Kit.Reward built, so Release destroys the whole
 * cell; Init has to fill it with a reward first.
 */
namespace Brindlemark.Game;

/// <summary>One cell of a reward list.</summary>
public sealed class RewardItem(RewardSlot slot) : Component
{
    public static RewardItem Create(Node parent, float size = 112)
    {
        var slot = Kit.Reward(parent, nameof(RewardItem), size);
        return slot.Node.Add(new RewardItem(slot));
    }

    public void Init(int id, ItemType type, int count) =>
        slot.Show(GameEntry.UtilityTools.LoadRewardSprite(type, id), "x" + count.ToText());

    public void Release() => Node.Destroy();
}
