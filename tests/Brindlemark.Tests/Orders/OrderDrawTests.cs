/*
 * Checks how an order board is drawn up: its worth, the split into orders, the common and special
 * draws, the mixing of the two kinds, the chest contents and when a period counts as won. Board
 * tests set the player's level and areas, change rows of Tables, place workshops and then draw
 * through Orders; rule tests call OrderRules or OrderManager directly. Random draws are repeated,
 * and each result is checked or gathered over the run. Changed rows must be in place before the
 * draw.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class OrderDrawTests : OrderTest
{
    /// <summary>
    /// Draws are random, so a rule has to hold on a hundred boards in a row, and a rarer item gets
    /// a hundred chances to appear.
    /// </summary>
    private const int Draws = 100;

    /// <summary>
    /// A period's worth is the base and the whole part of the tenths per level times the level, up to the cap: 15 tenths add 1 a
    /// level.
    /// </summary>
    [Theory]
    [InlineData(10, 15, 100, 7, 17)]
    [InlineData(10, 9, 100, 7, 10)]
    [InlineData(10, 25, 100, 7, 24)]
    [InlineData(10, 15, 100, 95, 100)]
    [InlineData(10, 15, 12, 7, 12)]
    public void A_periods_worth_grows_by_whole_tenths_a_level_up_to_its_cap(int worth, int tenths, int cap, int level, int expected)
    {
        // The tenths are cut to a whole number before the level multiplies them: 15 tenths at
        // level 7 give 10 + 1 * 7 = 17, while multiplying first would give 10 + 105 / 10 = 20.
        // Level 95 gives 105, which the cap lowers to 100.
        Tables.Config.Replace(Tables.Config[ConfigId.OrderBaseWorth] with { DataInt = worth });
        Tables.Config.Replace(Tables.Config[ConfigId.OrderWorthTenthsPerLevel] with { DataInt = tenths });
        Tables.Config.Replace(Tables.Config[ConfigId.OrderWorthCap] with { DataInt = cap });
        GameEntry.User.level = level;

        Assert.Equal(expected, OrderManager.CalculateTotalWorth());
    }

    [Theory]
    [InlineData(7, new int[0])]
    [InlineData(13, new[] { 40107 })]
    [InlineData(25, new[] { 40107, 40207, 40306, 40406, 40506 })]
    public void EveryStageGetsAFullBoardOfThingsItKnows(int level, int[] workshops)
    {
        // A workshop has made the first three levels of its castle chain, which its own special orders ask for.
        (User.level, User.unlockedArea) = (level, Math.Max(6, level * 15 / 25));
        // The expression turns a workshop id into its castle chain: 40306 / 100 % 100 is 3, times
        // 100 is 300, which gives 70301, 70302 and 70303.
        int[] seen = [Logs, Planks, Cairn, 40203, 40402, 90101, 90102, .. workshops.SelectMany(id => new[] { 70001, 70002, 70003 }.Select(first => first + id / 100 % 100 * 100))];
        foreach (var (index, id) in seen.Index())
        {
            // Placed and deleted at once, so that the thing counts as discovered while its tile is
            // free again for the workshops.
            Game.Place<Element>(id, new(index % 6 - 5, index / 6 * 2 - 2)).Delete();
        }

        foreach (var (index, id) in workshops.Index())
        {
            Game.Place<Element>(id, new(index % 3 * 2 - 5, index / 3 * 2 - 1));
        }

        Game.Wait(1);
        for (var i = 0; i < Draws; i++)
        {
            Orders.DiamondRefresh();
            var common = Orders.CurrentOrders.FindAll(order => order.orderType == OrderType.Common);
            Assert.Equal(10, Orders.CurrentOrders.Count);
            // Mixing puts a special order first whenever there is one, so the first order tells
            // whether the board has any.
            Assert.Equal(workshops.Length > 0, Orders.CurrentOrders[0].orderType == OrderType.Special);
            Assert.All(Orders.CurrentOrders, order => Assert.InRange(order.count, 1, 8));
            Assert.All(common, order => Assert.True(Utils.IsItemUnlocked(order.type, order.id, lowerLevel: true)));
            // Dividing by 100 drops the level from an id: with 40107 standing, a common order for
            // 40103 would match on 401 and fail.
            Assert.DoesNotContain(common, order => workshops.Any(id => id / 100 == order.id / 100));
            // Five different ids also mean at least five common orders, so special ones take at
            // most half of the board.
            Assert.True(common.DistinctBy(order => order.id).Count() >= 5, string.Join(' ', Orders.CurrentOrders.Select(order => $"{order.id}x{order.count}")));
        }
    }

    [Fact]
    public void AnIslandThatMakesFinerThingsIsAskedForThem()
    {
        (User.level, User.unlockedArea) = (16, 10);
        int[] workshops = [40107, 40207, 40306, 40406];
        foreach (var (index, id) in new[] { 70101, 70102, 70103, 70201, 70202, 70203 }.Index())
        {
            Game.Place<Element>(id, new(index % 6 - 5, index / 6 * 2 - 2)).Delete();
        }

        foreach (var (index, id) in workshops.Index())
        {
            Game.Place<Element>(id, new(index % 3 * 2 - 5, index / 3 * 2 - 1));
        }

        Game.Wait(1);
        // Gathered over the whole run, since a single board need not ask for the third level of
        // either chain.
        List<int> asked = [];
        for (var i = 0; i < Draws; i++)
        {
            Orders.DiamondRefresh();
            asked.AddRange(Orders.CurrentOrders.Where(order => order.orderType == OrderType.Common).Select(order => order.id));
        }

        Assert.Contains(70103, asked);
        Assert.Contains(70203, asked);
    }

    // Pool entries read id_type_weight_difficulty_diamond. In turn: too hard for the worth; at most three; only repeats left;
    // a kind asked for three times gives way; unless every entry is of it, when only the first is left; no weights; undiscovered.
    [Theory]
    [InlineData("40103_4_10_4_5", new int[0], 3, "")]
    [InlineData("40103_4_10_3_5", new int[0], 10, "40103x3")]
    [InlineData("40102_4_10_2_2|40103_4_0_2_2", new[] { Logs, Planks }, 6, "40102x3")]
    [InlineData("40102_4_50_2_2|90102_9_1_3_3", new[] { 40104, 40105, 40106 }, 6, "90102x2")]
    [InlineData("40102_4_1_2_2|40103_4_50_2_2", new[] { 40104, 40105, 40106 }, 4, "40102x2")]
    [InlineData("40103_4_0_2_2|40102_4_0_2_2", new int[0], 4, "40103x2")]
    [InlineData("40306_4_100_2_2|40102_4_0_2_2", new int[0], 4, "40102x2")]
    public void TheCommonDrawKeepsToItsRules(string pool, int[] present, int worth, string drawn)
    {
        foreach (var (index, id) in new[] { Logs, Planks, 90102 }.Index())
        {
            Game.Place<Element>(id, new(index - 5, -2)).Delete();
        }

        // The last row relies on 40306 being unknown: its weight of 100 must then lose to an entry
        // of weight 0.
        Assert.False(Utils.IsItemUnlocked(ItemType.ElementItem, 40306, lowerLevel: true));
        Tables.Config.Replace(Tables.Config[ConfigId.CommonOrderPool] with { Data = pool });
        // Init comes after the row is replaced, so that the draw works from this pool.
        Orders.Init();
        for (var i = 0; i < 30; i++)
        {
            // Set anew each round because the draw appends to this list. The expected count is the
            // whole part of worth over difficulty: 6 / 2 gives 3, 6 / 3 gives 2, and worth 3 under
            // a difficulty of 4 gives no order.
            User.currentOrders = [.. present.Select(id => new OrderItemData(id, ItemType.ElementItem, 1, 1, 1, OrderType.Common))];
            Orders.RandCommonOrders([worth]);
            var added = Orders.CurrentOrders.Skip(present.Length).Select(order => $"{order.id}x{order.count}");
            Assert.Equal(drawn, string.Join(' ', added));
        }
    }

    [Theory]
    [InlineData(45, 45)]
    [InlineData(5, 30)]
    [InlineData(500, 100)]
    public void WorthsAddUpToTheBudgetWithinTheirBounds(int budget, int sum)
    {
        // Ten worths of 3 to 10 add up to 30 at the least and 100 at the most, so a budget of 5 is
        // raised to 30, one of 500 is lowered to 100, and 45 is met exactly.
        var worths = OrderRules.GetWorthList(budget, 10, 3, 10);
        Assert.Equal(sum, worths.Sum());
        Assert.All(worths, worth => Assert.InRange(worth, 3, 10));
    }

    [Theory]
    [InlineData(new[] { 4f, 9f }, 2, 2, "1x1")]
    [InlineData(new[] { 8f, 9f }, 2, 2, "")]
    [InlineData(new[] { 1f, 4f, 9f }, 10, 1, "2x2")]
    [InlineData(new[] { 1f, 40f }, 7, 1, "7x1")]
    [InlineData(new[] { 4f, 40f, 400f }, 3.5f, 3, "1x1")]
    public void ASpecialBudgetNeverYieldsAnOrderForNothing(float[] difficulties, float budget, int orders, string countsByLevel)
    {
        List<SpecialOrderItemLvCount> split = [];
        // Difficulties are listed from level 1 up, and the result is added to the list. With 4 and
        // 9 and a budget of 2, one element of level 1 overshoots by 2 and is still ordered; with 8
        // and 9 it would overshoot by 6, so nothing is.
        OrderRules.randomOneTime(difficulties, budget, orders, split);
        Assert.Equal(countsByLevel, string.Join(' ', split.Select(part => $"{part.count}x{part.lv}")));
    }

    /// <summary>An order that overshoots the budget by 5 or more ends the split, and is not made.</summary>
    [Theory]
    [InlineData(new[] { 10f, 100f }, 4, 2, -1000, "")]
    [InlineData(new[] { 10f, 100f }, 6, 2, -4, "1x1")]
    [InlineData(new[] { 1f, 4f, 9f }, 10, 0, -1000, "")]
    [InlineData(new[] { 1f, 4f, 9f }, 10, 1, 2, "2x2")]
    [InlineData(new[] { 2f, 5f }, 9, 1, 4, "1x2")]
    public void ASplitAnswersWhatIsLeftOfItsBudget(float[] difficulties, float budget, int orders, float leftover, string countsByLevel)
    {
        List<SpecialOrderItemLvCount> split = [];
        // The answer is the budget less the cost: 6 - 10 = -4, 10 - 2 * 4 = 2, 9 - 5 = 4. It is
        // -1000 when nothing could be ordered, be it for an overshoot such as 4 - 10 = -6 or
        // because zero orders were wanted.
        Assert.Equal(leftover, OrderRules.randomOneTime(difficulties, budget, orders, split));
        Assert.Equal(countsByLevel, string.Join(' ', split.Select(part => $"{part.count}x{part.lv}")));
    }

    /// <summary>
    /// As many of the owned workshops as the setting draws are asked for, or every one when there are fewer. Only the first two
    /// places of the list are shuffled, so that with three or four of five the third and fourth workshops are always asked for.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    [InlineData(2, 5)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    public void SpecialOrdersGoToAsManyWorkshopsAsTheSettingDraws(int wanted, int owned)
    {
        (User.level, User.unlockedArea) = (25, 15);
        // An equal minimum and maximum take the chance out of how many workshops are drawn.
        Tables.Config.Replace(Tables.Config[ConfigId.SpecialOrderMinBuildings] with { DataInt = wanted });
        Tables.Config.Replace(Tables.Config[ConfigId.SpecialOrderMaxBuildings] with { DataInt = wanted });
        foreach (var (index, id) in new[] { 40107, 40207, 40306, 40406, 40506 }.Take(owned).Index())
        {
            Game.Place<Element>(id, new(index % 3 * 2 - 5, index / 3 * 2 - 1));
        }

        Game.Wait(1);
        // An order carries just an item id; this map leads from it back to the type of workshop
        // that it was drawn for.
        var chainOf = Tables.OrderSpecialItems.Rows.ToDictionary(row => row.ItemId, row => row.FunctionBulidingType);
        var workshops = ElementFunctionBuliding.HasElementFunctionBuilding.Select(workshop => workshop.Type).ToList();
        Assert.Equal(owned, workshops.Distinct().Count());
        HashSet<int> everAsked = [];
        for (var i = 0; i < Draws; i++)
        {
            Orders.RefreshSpecialOrder();
            var asked = Orders.CurrentOrders.Select(order => chainOf[order.id]).ToHashSet();
            Assert.Equal(Math.Min(wanted, owned), asked.Count);
            // Assert.Subset takes the larger set first. The part that must be in it is empty for 2
            // wanted, the third workshop for 3, and the third and fourth for 4.
            Assert.Subset(asked, workshops.Skip(2).Take(wanted - 2).ToHashSet());
            everAsked.UnionWith(asked);
        }

        Assert.Equal(workshops.Order(), everAsked.Order());
    }

    /// <summary>
    /// A workshop's special budget is the modulus of the last area opened, times a tenth more for each workshop beyond three,
    /// times its time's modulus and the base, times its output count. With every level worth one element, its orders ask for
    /// the whole part of the budget in all.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 1.0f, 1.0f)]
    [InlineData(3, 6, 1.0f, 1.0f)]
    [InlineData(4, 8, 1.1f, 1.1f)]
    [InlineData(5, 9, 1.2f, 2.0f)]
    public void A_workshops_special_budget_grows_with_the_last_area_and_the_workshops(int owned, int areas, float growth, float area)
    {
        (User.level, User.unlockedArea) = (25, areas);
        Tables.Config.Replace(Tables.Config[ConfigId.SpecialOrderBase] with { DataInt = 60 });
        Tables.Config.Replace(Tables.Config[ConfigId.SpecialOrderMinBuildings] with { DataInt = 1 });
        Tables.Config.Replace(Tables.Config[ConfigId.SpecialOrderMaxBuildings] with { DataInt = 1 });
        // With the same difficulty at each level, the counts can be added up whatever levels were
        // drawn. ToList takes the rows out first, so that replacing them does not disturb the
        // loop.
        foreach (var row in Tables.OrderSpecialItems.Rows.ToList())
        {
            Tables.OrderSpecialItems.Replace(row with { MergeDifficulty = 100 });
        }

        Orders.Init();
        foreach (var (index, id) in new[] { 40107, 40207, 40306, 40406, 40506 }.Take(owned).Index())
        {
            Game.Place<Element>(id, new(index % 3 * 2 - 5, index / 3 * 2 - 1));
        }

        Game.Wait(1);
        var chainOf = Tables.OrderSpecialItems.Rows.ToDictionary(row => row.ItemId, row => row.FunctionBulidingType);
        for (var i = 0; i < 20; i++)
        {
            Orders.RefreshSpecialOrder();
            // One workshop is drawn at a time, so the first order names the workshop of the whole
            // list.
            var workshop = ElementFunctionBuliding.HasElementFunctionBuilding.Single(building => building.Type == chainOf[Orders.CurrentOrders[0].id]);
            // Four workshops and eight areas start from 1.1 * 1.1 * 60 = 72.6; with a time modulus
            // and an output count of 1, the orders would ask for 72 elements.
            var budget = area * growth * OrderManager.OnlineModulus(Tables.ElementOutput[workshop.Product]) * 60 * workshop.OutputCount;
            Assert.InRange(Orders.CurrentOrders.Count, 1, workshop.OrderMaxNum);
            // Rounding can leave a whole product just below its value, so a budget of 144 accepts
            // a sum of 143 or 144.
            Assert.InRange(Orders.CurrentOrders.Sum(order => order.count), (int)(budget - 0.01f), (int)(budget + 0.01f));
        }
    }

    /// <summary>A workshop slower than every row takes the slowest row's modulus; one between rows takes 4.</summary>
    [Theory]
    [InlineData("90", 1.1f)]
    [InlineData("120", 1f)]
    [InlineData("180", 0.9f)]
    [InlineData("600", 0.9f)]
    [InlineData("100", 4f)]
    public void SpecialOrdersScaleWithTheWorkshopsTime(string produceTime, float modulus)
    {
        // The copy differs from the first row in its time alone and is not put into the table.
        var output = Tables.ElementOutput.Rows.First() with { ProduceTime = produceTime };
        Assert.Equal(modulus, OrderManager.OnlineModulus(output), 0.0001f);
    }

    [Theory]
    [InlineData(3, 7, "SCCCSCCSCC")]
    [InlineData(5, 5, "SCCCSCCSSS")]
    [InlineData(12, 0, "SSSSSSSSSS")]
    [InlineData(0, 2, "CC")]
    public void SpecialOrdersAreSpreadAmongTheCommonOnes(int special, int common, string shown)
    {
        var types = Enumerable.Repeat(OrderType.Special, special).Concat(Enumerable.Repeat(OrderType.Common, common));
        // Special orders go in first and come out at places 0, 4 and 7, with common ones between.
        // Once the common ones run out, special ones fill the rest, as in SCCCSCCSSS. Twelve
        // orders are cut to ten, and two are not padded.
        var orders = OrderRules.Interleave([.. types.Select(type => new OrderItemData(0, default, 0, 0, 0, type))]);
        Assert.Equal(shown, string.Concat(orders.Select(order => order.orderType.ToString()[0])));
    }

    [Fact]
    public void TimedRefreshesAlternateBetweenTheWondersBeingBuilt()
    {
        RewardEntry Prize() => Orders.ContentOf((int)OrderChestType.High)[^1];
        Assert.Equal(new RewardEntry(ItemType.ElementProp, 50303, 1), Prize());

        Put<Element>(80201, Line(0));
        Put<Element>(80301, Line(2));
        List<int> prizes = [];
        for (var period = 0; period < 4; period++)
        {
            // Passes the play time and the pause after it, with a second to spare, so that each
            // round lands in a new period.
            Game.Sleep(TimeSpan.FromSeconds(Orders.OrderDuration + Orders.OrderRefreshTime + 1));
            Game.Wait(1.1);
            prizes.Add(Prize().Id);
        }

        // Either wonder may come first, so the first two prizes are compared in sorted order; the
        // next two must then repeat them in the same order.
        Assert.Equal([80203, 80303], prizes.Take(2).Order());
        Assert.Equal(prizes[..2], prizes[2..]);
    }

    /// <summary>Each chest holds its order score first, then its pool's entries in text order, as copies without a drop kind.</summary>
    [Fact]
    public void A_new_period_fills_the_three_chests_score_first_and_shuts_them()
    {
        // The fields are drop kind, id, type, weight and count, so the first entry reads as 50402
        // of type 5, weight 7, twice. Adding 1 picks the pool of the second chest, whose key is
        // "1".
        Tables.Config.Replace(Tables.Config[ConfigId.FirstOrderChestPool + 1] with { Data = "Guaranteed_50402_5_7_2|Weight_0_2_3_4" });
        // Listening starts before the refresh, so that its state change is among the events heard.
        var states = Heard.Events<OrderStateChangeEventArgs>();
        Orders.DiamondRefresh();
        Game.Step(2);

        Assert.Equal(["0", "1", "2"], Orders.OrderChestsContent.Keys);
        Assert.Equal([false, false, false], Orders.IsOrderChestsGeted);
        foreach (var (chest, content) in Orders.OrderChestsContent.Values.Index())
        {
            Assert.Equal((0, (int)ItemType.OrderScore, 0, Orders.ChestRewardOrderScore[chest]), (content[0].id, content[0].type, content[0].weight, content[0].count));
            Assert.All(content, entry => Assert.Equal(default, entry.dropType));
        }

        Assert.Equal(
            "50402/5 w7 x2; 0/2 w3 x4",
            string.Join("; ", Orders.OrderChestsContent["1"].Skip(1).Select(entry => $"{entry.id}/{entry.type} w{entry.weight} x{entry.count}")));
        Assert.True(Orders.IsRefreshed);
        Assert.NotEmpty(states);
    }

    /// <summary>A landscaping entry names a wonder of a chain under way, at the entry's level; its own weight and count stay.</summary>
    [Theory]
    [InlineData(new int[0], 3, "Guaranteed 50303/5 x2 w7")]
    [InlineData(new[] { 80201, 80205 }, 3, "Guaranteed 50303/5 x2 w7")]
    [InlineData(new[] { 80201 }, 3, "Landscaping 80203/8 x2 w7")]
    [InlineData(new[] { 80201, 80205, 80302 }, 4, "Landscaping 80304/8 x2 w7")]
    [InlineData(new[] { 80201 }, 9, "")]
    public void AChestsWonderComesFromAChainUnderWay(int[] onBoard, int level, string entry)
    {
        foreach (var (i, id) in onBoard.Index())
        {
            Put<Element>(id, Line(2 * i));
        }

        List<OrderChestContentItem> pool = [];
        // The last field is the level wanted: with 80201 on the board, level 3 gives 80203. A
        // chain whose 80205 stands is complete, so 80302 leads to 80304 instead. With no chain
        // under way 50303 takes its place, and level 9, which the chain lacks, gives no entry.
        OrderManager.GetChestContentItemPoolx($"Guaranteed_0_2_0_5|Landscaping_0_8_7_2_{level}", pool);
        Assert.Equal(new RewardEntry(ItemType.Diamond, 0, 5), new RewardEntry((ItemType)pool[0].type, pool[0].id, pool[0].count));
        Assert.Equal(entry, string.Join(' ', pool.Skip(1).Select(item => $"{item.dropType} {item.id}/{item.type} x{item.count} w{item.weight}")));
    }

    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(6, 1, true)]
    [InlineData(5, 4, false)]
    [InlineData(6, 4, true)]
    [InlineData(3, 5, true)]
    [InlineData(2, 8, false)]
    public void ThePeriodIsWonWithTheBestChestWithinReach(int finished, int deleted, bool isWon)
    {
        // The slice is a new list of the same order objects, so the states reach the board. Chests
        // need 3, 6 and 10 finished orders. With 4 deleted, 6 are within reach, so 5 finished do
        // not win and 6 do; with 8 deleted no chest is within reach, and the period is not won.
        Orders.CurrentOrders[..finished].ForEach(order => order.orderItemState = OrderItemState.Finished);
        Orders.CurrentOrders[^deleted..].ForEach(order => order.orderItemState = OrderItemState.Deleted);
        Assert.Equal(isWon, Orders.IsAllRewardChestGeted());
    }
}
