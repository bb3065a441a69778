namespace Brindlemark.Game;

/// <summary>One random split of a score into orders, each of another item level, from fixed difficulties.</summary>
internal sealed class OrderComposition
{
    /// <summary>There are five levels, and each order uses one up.</summary>
    public const int MaxOrders = 5;

    public const float Tolerance = 5;

    /// <summary>The deviation of a split that was given up.</summary>
    public const float Abandoned = -1000;

    private const int OneOrderMaxCount = 3;

    private readonly List<Tier> tiers = [new(1, 1), new(2, 2.5f), new(3, 6.25f), new(4, 15.625f), new(5, 39.0625f)];
    private float remaining;

    public OrderComposition(float score, int orders)
    {
        remaining = score;
        Deviation = Compose(orders) ? remaining : Abandoned;
    }

    public List<SpecialOrderItemLvCount> Entries { get; } = [];

    /// <summary>The score that the orders leave over.</summary>
    public float Deviation { get; }

    private bool Compose(int orders)
    {
        if (orders <= 0)
        {
            return false;
        }

        for (var order = 1; order < orders; order++)
        {
            var (tier, count) = DrawOrder();
            if (remaining - (tier.Difficulty * count) <= -Tolerance)
            {
                return false;
            }

            Take(tier, count, tier.Difficulty);
        }

        TakeLastOrder();
        return true;
    }

    /// <summary>The dearest level that the score can pay for, looking down from a random one.</summary>
    private (Tier Tier, int Count) DrawOrder()
    {
        for (var index = Rng.Range(0, tiers.Count); index > 0; index--)
        {
            var tier = tiers[index];
            if (remaining > tier.UpperBound)
            {
                return (tier, Rng.Range(1, OneOrderMaxCount + 1));
            }

            if (remaining > tier.Difficulty)
            {
                return (tier, Math.Min(OneOrderMaxCount, Rng.Range(1, Affordable(tier))));
            }
        }

        return (tiers[0], Math.Clamp(Affordable(tiers[0]), 1, OneOrderMaxCount));
    }

    private void TakeLastOrder()
    {
        if (tiers.Find(tier => tier.Difficulty < remaining && remaining < tier.UpperBound) is { } fitting)
        {
            Take(fitting, Affordable(fitting), fitting.Difficulty);
        }
        else if (tiers.FindLast(tier => tier.Difficulty <= remaining) is { } affordable)
        {
            Take(tiers[^1], Affordable(tiers[^1]), affordable.Difficulty);
        }
        else
        {
            Take(tiers[0], (int)MathF.Ceiling(remaining / tiers[0].Difficulty), tiers[0].Difficulty);
        }
    }

    private int Affordable(Tier tier) => (int)MathF.Floor(remaining / tier.Difficulty);

    private void Take(Tier tier, int count, float difficulty)
    {
        Entries.Add(new SpecialOrderItemLvCount(tier.Level, count, difficulty));
        remaining -= tier.Difficulty * count;
        tiers.Remove(tier);
    }

    private sealed record Tier(int Level, float Difficulty)
    {
        public float UpperBound => Difficulty * OneOrderMaxCount;
    }
}
