/*
 * Plays one island through five stages of rising level and checks what its order board asks for at
 * each. The test hands every row of Stages to MeanLevelAsked, which sets the island up, redraws
 * the board many times and returns the mean chain level along with the orders drawn. The orders
 * are then held against the unlock records and the content tables. Nothing is reset between
 * stages, so the rows must stay in order of progress.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>What the order board asks of islands at several stages of the game, as the content makes them.</summary>
public sealed class OrderStageTests : OrderTest
{
    private const int Draws = 150;

    // Level, the area whose cloud is next, what the island has seen (chains from their first id) and its workshops.
    private static readonly (int Level, int NextArea, int[] Seen, int[] Workshops)[] Stages =
    [
        (3, 4, [.. Chain(40101, 3), .. Chain(40201, 2), .. Chain(90101, 2)], []),
        (8, 7, [.. Chain(40101, 5), .. Chain(40201, 4), .. Chain(40401, 3), .. Chain(90101, 3), .. Chain(80101, 2)], []),
        (
            12,
            9,
            [.. Chain(40101, 7), .. Chain(40201, 5), .. Chain(40301, 3), .. Chain(40401, 4), .. Chain(70101, 3), .. Chain(90101, 3), .. Chain(90201, 2), .. Chain(80201, 2)],
            [40107]),
        (
            16,
            11,
            [.. Chain(70101, 3), .. Chain(70201, 3), .. Chain(70301, 3), .. Chain(70401, 3), .. Chain(40501, 4), .. Chain(90101, 4), .. Chain(90201, 3), .. Chain(80201, 3), .. Chain(80301, 2)],
            [40107, 40207, 40306, 40406]),
        (
            20,
            13,
            [.. Chain(70101, 4), .. Chain(70201, 3), .. Chain(70301, 3), .. Chain(70401, 3), .. Chain(70501, 3), .. Chain(90101, 4), .. Chain(90201, 4), .. Chain(80201, 4), .. Chain(80301, 3)],
            [40107, 40207, 40306, 40406, 40506]),
    ];

    [Fact]
    public void EachStageIsAskedForWhatItMakesAndNeverForAProducer()
    {
        // The stages are played in turn on one island, which keeps what it has seen and built, as a player does.
        List<(int Level, double Mean)> means = [];
        foreach (var stage in Stages)
        {
            var (level, nextArea, seen, workshops) = stage;
            var mean = MeanLevelAsked(level, nextArea, seen, workshops, out var asked);
            // Checked before the next stage is set up, since that one unlocks more and could let
            // through an order that was out of reach here.
            Assert.All(asked, order => Assert.True(
                IsWithinReach(order),
                $"level {level} is asked for {order.id}, which it has not made and cannot merge from what it has"));
            Assert.All(asked, order => Assert.False(
                IsOrFeedsAProducer(order),
                $"level {level} is asked for {order.id}, a producer or the piece that merges into one"));
            means.Add((level, mean));
        }

        var shown = string.Join(", ", means.Select(stage => $"level {stage.Level}: {stage.Mean:0.00}"));
        Assert.True(means.Zip(means.Skip(1)).All(pair => pair.Second.Mean > pair.First.Mean), $"the mean level asked does not rise: {shown}");
        // The last but one of five means is the level 16 stage; a stage added at the end would
        // shift this index.
        Assert.True(means[^2].Mean >= 2.4, $"level 16 is asked for too little: {shown}");
    }

    private static int[] Chain(int first, int levels) => [.. Enumerable.Range(first, levels)];

    private static int Level(OrderItemData order) => Tables.Element(order.type, order.id) is ChainRow row ? row.Level : 1;

    /// <summary>
    /// The level guard keeps id - 1 inside the same chain. With only 40101 to 40103 unlocked, 40104
    /// passes through 40103, while 40105 fails.
    /// </summary>
    private static bool IsWithinReach(OrderItemData order) =>
        Utils.IsItemUnlocked(order.type, order.id)
        || (Tables.Element(order.type, order.id) is ChainRow { Level: > 1 } && Utils.IsItemUnlocked(order.type, order.id - 1));

    /// <summary>
    /// Looks a single merge ahead: a piece two merges below a producer passes, and a NextId of 0
    /// ends the chain.
    /// </summary>
    private static bool IsOrFeedsAProducer(OrderItemData order) =>
        Tables.Element(order.type, order.id) is { } row && (Produces(row) || (row.NextId != 0 && Tables.Element(order.type, row.NextId) is { } next && Produces(next)));

    /// <summary>
    /// A row type not listed here counts as a producer, so new content of another type fails the
    /// test until it gets its own arm.
    /// </summary>
    private static bool Produces(ElementRow row) => row switch
    {
        DRElementPlant plant => plant.OutputType != 1 || plant.VoluntaryCoolMin > 0,
        DRElementWonderItem wonder => wonder.OutputType != 1 || wonder.VoluntaryCoolMin > 0,
        DRElementItem item => item.Wonder > 0,
        DRElementCastleItem or DRElementProps or DRElementRoleItem or DRElementFruit => false,
        _ => true,
    };

    private double MeanLevelAsked(int level, int nextArea, int[] seen, int[] workshops, out List<OrderItemData> asked)
    {
        (User.level, User.unlockedArea) = (level, nextArea);
        foreach (var id in seen.Concat(workshops))
        {
            // Deleted at once so that the next id can use the same cell; the reach check relies on
            // the id staying unlocked.
            Game.Place<Element>(id, new(-5, -2)).Delete();
        }

        // The type is the middle pair of digits: 40207 / 100 is 402, and 402 % 100 is 2. Index
        // runs before the filter, so a workshop keeps its position in the full list, and with it
        // its cell, when earlier ones are skipped as already owned.
        foreach (var (index, id) in workshops.Index().Where(workshop => !ElementFunctionBuliding.HasElementFunctionBuilding.Any(owned => owned.Type == workshop.Item / 100 % 100)))
        {
            Game.Place<Element>(id, new(index % 3 * 2 - 5, index / 3 * 2 - 1));
        }

        Game.Wait(1);
        asked = [];
        for (var i = 0; i < Draws; i++)
        {
            Orders.DiamondRefresh();
            Assert.Equal(OrderRules.OrdersPerPeriod, Orders.CurrentOrders.Count);
            Assert.All(Orders.CurrentOrders, order => Assert.InRange(order.count, 1, 8));
            asked.AddRange(Orders.CurrentOrders);
        }

        return asked.Average(Level);
    }
}
