namespace Brindlemark.Game;

/// <summary>The discoveries made in one element table, and the red point that shows while one of their rewards waits.</summary>
public sealed class DiscoveryCategory(ItemType kind, Func<BmUserData, OrderedDictionary<string, DiscoverData>> entriesOf)
{
    /// <summary>Raised whenever <see cref="RedPointState"/> is set, changed or not.</summary>
    public event Action? RedPointStateChange;

    public ItemType Kind => kind;

    /// <summary>The player record's own map, by row id.</summary>
    public OrderedDictionary<string, DiscoverData> Entries => entriesOf(GameEntry.User);

    public bool RedPointState
    {
        get;
        internal set
        {
            field = value;
            RedPointStateChange?.Invoke();
        }
    }

    public DiscoverData? Find(int id) => Entries.GetValueOrDefault(id.ToText());

    internal void RefreshRedPoint() => RedPointState = Entries.Values.Any(entry => entry.state == DiscoverData.RewardWaiting);

    /// <summary>Gives up the rewards of entries that the book no longer lists, since nothing could claim them.</summary>
    internal void RetireUnlisted()
    {
        foreach (var (id, entry) in Entries)
        {
            if (entry.state == DiscoverData.RewardWaiting && Tables.Element(kind, CellText.Int(id))?.IsInBook() != true)
            {
                entry.state = DiscoverData.RewardTaken;
            }
        }
    }
}
