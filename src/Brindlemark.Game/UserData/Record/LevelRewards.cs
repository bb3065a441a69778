namespace Brindlemark.Game;

/// <summary>Remembers which pending reward lines came from this run's level rises, until the level-up form takes them over.</summary>
public sealed class LevelRewards
{
    private readonly List<ItemInfo> lines = [];

    /// <summary>Whether the level has changed since the form was last shown.</summary>
    public bool IsDue { get; private set; }

    /// <summary>Makes the reward of a completed level pending; without one, only the form is due.</summary>
    public void Add(DRLevel? completed)
    {
        IsDue = true;
        lines.AddRange(PendingRewards.Record(RewardEntry.ParseCurrencies(completed?.Reward)
            .Where(entry => entry is { Type: ItemType.Coin or ItemType.Diamond or ItemType.Life, Count: > 0 })));
    }

    public bool Contains(ItemInfo line) => lines.Contains(line);

    public ItemInfo[] Take()
    {
        ItemInfo[] taken = [.. lines.Where(GameEntry.User.unGetRewardItems.Contains)];
        lines.Clear();
        IsDue = false;
        return taken;
    }
}
