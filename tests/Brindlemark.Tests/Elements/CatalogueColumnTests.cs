using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Columns of the element tables whose meaning shows only in play: a hammer's wonder points, a jar's extras.</summary>
public sealed class CatalogueColumnTests : ElementTest
{
    private static readonly Vector2Int Pine = new(-6, 4);

    // A hammer that strikes a resource adds its prop to the building's waiting reward, as many as drawn from [min, max].
    [Theory]
    [InlineData(50401, 3, 3, 3)]
    [InlineData(50402, 1, 1, 1)]
    [InlineData(50401, 0, 0, 0)]
    [InlineData(0, 2, 2, 0)]
    [InlineData(-1, 2, 2, 0)]
    public void A_hammer_adds_its_wonder_points_to_the_waiting_reward(int prop, int min, int max, int added)
    {
        Tables.ElementProps.Replace(Tables.ElementProps[ElementId.MagicHammer] with
        {
            WonderPointsReward = prop,
            WonderPointsRewardMin = min,
            WonderPointsRewardMax = max,
        });
        var building = Assert.IsAssignableFrom<CollectElement>(Board.GetElement(Pine));
        Put<ElementProps>(ElementId.MagicHammer, Hand, hammer => hammer.Restore(new CellElementData { magicHammerRemainCount = 2 }));

        DropOn(Pine, seconds: 3.5);

        Assert.Equal(ElementState.RewardNotGet, building.ElementState);
        var key = new ElementKey(Math.Max(prop, 50401), ItemType.ElementProp).ToString();
        Assert.Equal(added, building.CollectReward!.GetValueOrDefault(key));
    }

    // Both ends of the range are drawn.
    [Fact]
    public void A_hammers_wonder_points_reach_both_ends_of_their_range()
    {
        Tables.ElementProps.Replace(Tables.ElementProps[ElementId.MagicHammer] with
        {
            WonderPointsReward = 50402,
            WonderPointsRewardMin = 1,
            WonderPointsRewardMax = 2,
        });
        var building = Assert.IsAssignableFrom<CollectElement>(Board.GetElement(Pine));
        var key = new ElementKey(50402, ItemType.ElementProp).ToString();
        var hammer = Put<ElementProps>(ElementId.MagicHammer, Hand);
        HashSet<int> seen = [];
        for (var strike = 0; strike < 60 && seen.Count < 2; strike++)
        {
            building.CollectReward = null;
            building.UseMagicHammerProduce(hammer);
            seen.Add(building.CollectReward!.GetValueOrDefault(key));
        }

        Assert.Equal([1, 2], seen.Order());
    }

    // Entries of a jar's extra text with fewer than three fields are passed over; the others are granted.
    [Theory]
    [InlineData("1_0_5|2_0_3", 5, 3)]
    [InlineData("1_0_5|2_3|2_0", 5, 0)]
    [InlineData("1_0|2|", 0, 0)]
    [InlineData("2_0_4_9", 0, 4)]
    public void A_jar_grants_only_the_whole_entries_of_its_extra_text(string extras, int coins, int diamonds)
    {
        SetJarChances("100");
        Tables.ElementItem.Replace(Tables.ElementItem[Hut] with { ExtraCrystal = extras, ExtraExp = 0 });
        MergeGroup(Planks, 3);
        var jar = Only<ElementExtra>();
        var (coin, diamond) = (User.coin, User.diamond);

        jar.GetReward();
        Game.Wait(2);

        Assert.Equal((coin + coins, diamond + diamonds), (User.coin, User.diamond));
    }

    // A collected diamond prop is reported as diamonds that came from merging, with its count.
    [Fact]
    public void A_tapped_diamond_prop_is_reported_as_diamonds_from_merging()
    {
        Put<ElementProps>(50203, Hand);
        var since = Tracked.Lines(Game, "add_diamond").Count;

        Game.TapCell(Hand);
        Game.Wait(1);

        Assert.Equal([$$"""add_diamond {"from":"merge","count":{{Tables.ElementProps[50203].Num}}}"""], Tracked.Lines(Game, "add_diamond").Skip(since));
    }

    // The energy of a tapped fruit is reported by the kind of fruit: 1 apple, 2 honey, any other kind without a name.
    [Theory]
    [InlineData(100102, 1, "apple")]
    [InlineData(100202, 2, "honey")]
    [InlineData(100102, 3, "")]
    public void A_fruits_energy_is_reported_by_its_kind(int id, int type, string from)
    {
        var row = Tables.ElementFruit[id] with { Type = type };
        Tables.ElementFruit.Replace(row);
        (User.maxEnergy, User.energy) = (1000, 10);
        Put<ElementFruit>(id, Hand);
        var since = Tracked.Lines(Game, "add_energy").Count;

        Game.TapCell(Hand);
        Game.Wait(1);

        Assert.Equal(10 + row.EnertyReward, User.energy);
        Assert.Equal([$$"""add_energy {"from":"{{from}}","count":{{row.EnertyReward}}}"""], Tracked.Lines(Game, "add_energy").Skip(since));
        Assert.Equal(0, Count(id));
    }
}
