namespace Brindlemark.ContentBuild;

/// <summary>
/// How many of each element a player could come by from what they have been given. It is an upper estimate:
/// rolls give their average, and an element counts both as itself and as part of what it would merge into.
/// </summary>
internal sealed class Supply(TableStore tables)
{
    /// <summary>Stands for "without end".</summary>
    public const double Plenty = 100_000;

    /// <summary>More than the longest way from a source to an element; it also ends the growth of crops that sow themselves.</summary>
    private const int Rounds = 40;

    private readonly Yield[] _yields = [.. new Yields(tables).All().Where(yield => yield.Amount > 0)];
    private readonly Dictionary<ElementKey, double> _given = [];
    private readonly HashSet<int> _keepsakeChains = [];
    private Dictionary<ElementKey, double>? _counts;

    public double this[ElementKey key] => (_counts ??= Count()).GetValueOrDefault(key);

    public void Give(ElementKey key, double count)
    {
        Add(_given, key, count);
        _counts = null;
    }

    /// <summary>A character's keepsakes are drawn only once that character has arrived.</summary>
    public void Welcome(DRRole role)
    {
        _keepsakeChains.Add(role.Element);
        Give(new ElementKey(role.Reward, ItemType.ElementBox), Plenty);
    }

    private static void Add(Dictionary<ElementKey, double> counts, ElementKey key, double count) =>
        counts[key] = Math.Min(counts.GetValueOrDefault(key) + count, Plenty);

    private Dictionary<ElementKey, double> Count()
    {
        var yields = Array.FindAll(_yields, CanHappen);
        var counts = _given;
        for (var round = 0; round < Rounds; round++)
        {
            var next = new Dictionary<ElementKey, double>(_given);
            foreach (var yield in yields)
            {
                var sources = counts.GetValueOrDefault(yield.Source);
                Add(next, yield.Result, sources >= Plenty ? Plenty : Math.Floor(sources / yield.Needed) * yield.Amount);
            }

            counts = next;
        }

        return counts;
    }

    private bool CanHappen(Yield yield) =>
        yield.Needed > 1
        || tables.FindElement(yield.Result.Kind, yield.Result.Id) is not DRElementRoleItem keepsake
        || _keepsakeChains.Contains(keepsake.Type);
}
