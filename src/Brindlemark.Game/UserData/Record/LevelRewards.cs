namespace Brindlemark.Game;

/// <summary>Remembers which pending reward lines came from this run's level rises, until the level-up form takes them over.</summary>
public sealed class LevelRewards
{
    private readonly List<ItemInfo> lines = [];

    /// <summary>Whether the level has changed since the form was last shown.</summary>
    public bool IsDue { get; private set; }

    /// <summary>The currencies that a level pays, in the order of their pending lines.</summary>
    private static readonly ItemType[] Paid = [ItemType.Diamond, ItemType.Life, ItemType.Coin];

    /// <summary>
    /// Makes the reward of a completed level pending, one line per currency with its amounts summed; without one, only the
    /// form is due.
    /// </summary>
    public void Add(DRLevel? completed)
    {
        IsDue = true;
        var entries = RewardEntry.ParseCurrencies(completed?.Reward);
        lines.AddRange(PendingRewards.Record(Paid
            .Select(currency => new RewardEntry(currency, 0, entries.Where(entry => entry.Type == currency).Sum(entry => entry.Count)))
            .Where(entry => entry.Count > 0)));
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
