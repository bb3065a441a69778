namespace Brindlemark.Tests;

/// <summary>A tally of rewards. Energy is left out, since it also grows by itself.</summary>
internal readonly record struct Takings(long Coins, long Diamonds, int Elements)
{
    public static Takings operator +(Takings a, Takings b) => new(a.Coins + b.Coins, a.Diamonds + b.Diamonds, a.Elements + b.Elements);

    public static Takings operator -(Takings a, Takings b) => new(a.Coins - b.Coins, a.Diamonds - b.Diamonds, a.Elements - b.Elements);

    /// <summary>The player's purse, and the elements that wait in bubbles.</summary>
    public static Takings Owned() => new(
        GameEntry.User.coin,
        GameEntry.User.diamond,
        GameEntry.User.shopedBubbles.SelectMany(bubble => bubble.RewardInfos).Sum(reward => reward.RewardCount));

    /// <summary>What table cells promise. A chain placeholder counts as so many elements.</summary>
    public static Takings Of(params IEnumerable<string> cells) => cells
        .SelectMany(cell => RewardEntry.ParseList(cell, ';'))
        .Aggregate(default(Takings), (sum, entry) => sum + entry.Type switch
        {
            ItemType.Coin => new Takings(entry.Count, 0, 0),
            ItemType.Diamond => new Takings(0, entry.Count, 0),
            ItemType.Life => default,
            _ => new Takings(0, 0, entry.Count),
        });

    /// <summary>Everything that a pass pays up to a level; the last ordinary one brings the grand prize.</summary>
    public static Takings OfPass(IEnumerable<PassLevelRow> rows, int level) =>
        Of(rows.Where(row => row.Id <= (row.Rewards.Length == 0 ? level + 1 : level)).SelectMany(row => new[] { row.Rewards, row.VipRewards }));
}
