/*
 * Carries one reward's item type, id and count, with the id 0 when only type and count are given.
 */
namespace Brindlemark.Game;

/// <summary>One reward of an activity.</summary>
public sealed class RewardData(int type, int id, int num)
{
    public RewardData(int type, int num)
        : this(type, 0, num)
    {
    }

    public ItemType ItemType { get; } = (ItemType)type;

    public int Id { get; } = id;

    public int Num { get; } = num;
}
