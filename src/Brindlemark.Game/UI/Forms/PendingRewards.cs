namespace Brindlemark.Game;

/// <summary>
/// Rewards that have been shown but not taken yet. They wait as lines in the player record, so a quit cannot lose them,
/// and they leave it as they are granted, so nothing pays them twice.
/// </summary>
public sealed class PendingRewards
{
    private readonly ItemInfo[] lines;
    private readonly Action<IReadOnlyList<ItemInfo>> grant;
    private bool granted;

    private PendingRewards(ItemInfo[] lines, Action<IReadOnlyList<ItemInfo>> grant)
    {
        this.lines = lines;
        this.grant = grant;
    }

    public IReadOnlyList<ItemInfo> Lines => lines;

    /// <summary>Writes rewards into the record's pending list and answers their lines.</summary>
    public static ItemInfo[] Record(IEnumerable<RewardEntry> rewards)
    {
        ItemInfo[] lines = [.. rewards.Select(reward => new ItemInfo { type = (int)reward.Type, id = reward.Id, count = reward.Count })];
        GameEntry.User.unGetRewardItems.AddRange(lines);
        return lines;
    }

    /// <summary>Records the rewards; <paramref name="grant"/> later pays each one, given with its place in the list.</summary>
    public static PendingRewards Hold(IEnumerable<RewardEntry> rewards, Action<RewardEntry, int> grant) => Adopt(Record(rewards), grant);

    /// <summary>Like <see cref="Hold"/>, for lines that the record already holds.</summary>
    public static PendingRewards Adopt(IEnumerable<ItemInfo> lines, Action<RewardEntry, int> grant)
    {
        ItemInfo[] all = [.. lines];
        return new PendingRewards(all, due =>
        {
            foreach (var line in due)
            {
                Log.Guard(() => grant(new RewardEntry((ItemType)line.type, line.id, line.count), Array.IndexOf(all, line)));
            }
        });
    }

    /// <summary>Like <see cref="Adopt"/>, for a form that pays its lines in one go, such as summed by kind.</summary>
    public static PendingRewards AdoptAll(IEnumerable<ItemInfo> lines, Action<IReadOnlyList<ItemInfo>> grant) => new([.. lines], grant);

    /// <summary>Pays the lines that the current record still holds. Only the first call does anything, and answers true.</summary>
    public bool Grant()
    {
        if (granted)
        {
            return false;
        }

        granted = true;
        grant(Array.FindAll(lines, GameEntry.User.unGetRewardItems.Remove));
        return true;
    }
}
