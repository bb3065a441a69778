/*
 * Turns the element tables into a flat list of conversions from a source to a result with an
 * average amount. For a row, Successors gives the next level and a wonder's upgrade, while
 * Products picks by row type which outputs to read; Rolls turns drawn outputs into averages and
 * Given handles fixed amounts. The list is lazy, so rows are looked up and cells parsed only while
 * Supply enumerates it. Supply drops amounts of zero or less, which is why the methods here may
 * emit them.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Reads from the tables what each element merges into, grows into and produces.</summary>
internal sealed class Yields(TableStore tables)
{
    private const int MergeSize = 3;
    /// <summary>
    /// Rolls passes this on unscaled and Supply caps its sums at the same value, so the two have to
    /// stay equal.
    /// </summary>
    private const double Endless = Supply.Plenty;

    public IEnumerable<Yield> All() =>
        ElementTables.Kinds.SelectMany(tables.ElementsOf).SelectMany(row => Successors(row).Concat(Products(row)));

    private static IEnumerable<Yield> Successors(ElementRow row)
    {
        if (!row.IsLastLevel)
        {
            // A crop that grows or produces by itself reaches the next level alone, while other
            // elements merge three to one. Supply.CanHappen reads the number too: above 1 it is a
            // merge, which needs no character to have arrived.
            var changesByItself = row is DRElementCrop { GrowTime: > 0 } or DRElementCrop { ProductTimes: > 0 };
            yield return new Yield(row.Key, row.Key with { Id = row.NextId }, 1, changesByItself ? 1 : MergeSize);
        }

        if (row is DRElementWonderItem { Upgradetarget: > 0 } wonder)
        {
            yield return new Yield(row.Key, row.Key with { Id = wonder.Upgradetarget }, 1);
        }
    }

    private static IEnumerable<Yield> Given(ElementRow row, IEnumerable<RewardEntry> entries, double times) =>
        entries.Select(entry => new Yield(row.Key, entry.Key, entry.Count * times));

    private IEnumerable<Yield> Products(ElementRow row) => row switch
    {
        DRElements resource => Harvests(resource),
        DRElementItem item => Rolls(item, tables.GetDataTable<DRElementFunctionBuliding>().Find(item.Wonder)?.Product ?? 0, Endless),
        DRElementBox chest => [.. chest.OutputIds.SelectMany(output => Rolls(chest, output, 1)), .. Given(chest, chest.Guaranteed, 1)],
        DRElementWonderItem wonder => WonderOutputs(wonder).SelectMany(output => Rolls(wonder, output, Endless)),
        DRElementPlant plant => PlantProducts(plant),
        DRElementCrop crop => [.. Rolls(crop, crop.Product, crop.ProductTimes), .. Rolls(crop, crop.RemoveId, 1)],
        DRElementFruit fruit => Rolls(fruit, fruit.Reward, 1),
        DRElementBuy helper => Given(helper, RewardEntry.ParseList(helper.ProductNum, ';'), Endless),
        _ => [],
    };

    /// <summary>
    /// The percentage in an EnergyOutput entry is not used: "31_100|32_20" gives outputs 31 and 32,
    /// both without end.
    /// </summary>
    private static IEnumerable<int> WonderOutputs(DRElementWonderItem wonder) =>
    [
        wonder.VoluntaryOutput,
        wonder.OutputType == ProducerChecks.TapOutput ? wonder.ClickOutput : 0,
        .. ProducerChecks.IsPaidOutput(wonder.OutputType)
            ? wonder.EnergyOutput.Split('|').Select(entry => CellText.IntAt(entry, '_', 0))
            : [],
    ];

    private IEnumerable<Yield> PlantProducts(DRElementPlant plant)
    {
        var products = Rolls(plant, plant.VoluntaryOutput, Endless);
        if (plant.OutputType != ProducerChecks.TapOutput)
        {
            return products.Concat(Rolls(plant, ProducerChecks.IsPaidOutput(plant.OutputType) ? plant.EnergyOutput : 0, Endless));
        }

        // The least of the range counts for each tap: FruitNum "1|3" with a MaxCollect of 5 makes
        // 5 fruit.
        var fruit = new RewardEntry(ItemType.ElementFruit, plant.FruitId, CellText.Range(plant.FruitNum).Min);
        var taps = plant.MaxCollect > 0 ? plant.MaxCollect : Endless;
        return [.. products, .. Given(plant, [fruit], taps), .. Rolls(plant, plant.RemoveId, 1)];
    }

    private IEnumerable<Yield> Harvests(DRElements resource)
    {
        if (resource.IsUnlimited || tables.GetDataTable<DRElementOutput>().Find(resource.ProductId) is not { } output)
        {
            return Rolls(resource, resource.ProductId, Endless);
        }

        // The last production of a resource that leaves a chest yields nothing else.
        var chests = output.RemoveReward > 0 ? 1 : 0;
        // With 5 productions and a closing chest, productions 0 to 3 are rolled and the chest is
        // given once. Without a chest its count is 0, and Supply drops the entry.
        return Enumerable.Range(0, output.ProductionCount - chests)
            .SelectMany(production => Rolls(resource, output.Id, 1, production))
            .Concat(Given(resource, [new RewardEntry(ItemType.ElementBox, output.RemoveReward, chests)], 1));
    }

    private IEnumerable<Yield> Rolls(ElementRow row, int outputId, double times, int production = 0)
    {
        if (tables.GetDataTable<DRElementOutput>().Find(outputId) is not { } output)
        {
            return [];
        }

        var entries = output.EntriesAt(production);
        // The budget is spent in score. With a budget of 10 and entries of weight 3, score 1 and
        // weight 1, score 2, the sum is 5, so one unit of weight stands for 2 draws and the
        // averages are 6 and 2, which cost 6 + 4 = 10.
        var drawsPerWeight = (double)output.BudgetAt(production) / entries.Sum(entry => entry.Weight * entry.Score);
        return entries.Select(entry => new Yield(row.Key, entry.Key, times >= Endless ? Endless : times * entry.Weight * drawsPerWeight));
    }
}
