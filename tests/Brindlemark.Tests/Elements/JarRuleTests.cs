using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The two rolls for bonus jars and the jars' prices, held to their numbers.</summary>
public sealed class JarRuleTests : ElementTest
{
    private const int VideoJarUnlock = 40105;
    private const int Branch = 50101;

    /// <summary>
    /// A merge of three makes one result, of five two, of eight three and of ten four; each result has the chance of the list's
    /// entry at its place, and a list runs out.
    /// </summary>
    [Theory]
    [InlineData(3, "100|100|100", 1)]
    [InlineData(5, "100|100|100", 2)]
    [InlineData(8, "100|100|100", 3)]
    [InlineData(10, "100|100|100", 3)]
    [InlineData(10, "100|100", 2)]
    [InlineData(8, "0|0|100", 1)]
    [InlineData(5, "0|0|100", 0)]
    public void A_merge_rolls_one_chance_for_each_of_its_results_up_to_the_length_of_the_list(int size, string chances, int jars)
    {
        SetJarChances(chances);

        MergeGroup(Planks, size);

        Assert.Equal(jars, InStartArea<ElementExtra>().Count(jar => jar.ElementId == Hut));
    }

    /// <summary>Props read their own list, every other kind the shared one.</summary>
    [Theory]
    [InlineData("100", "0", 0)]
    [InlineData("0", "100", 1)]
    public void A_prop_merge_rolls_by_the_props_list(string shared, string props, int jars)
    {
        var next = Tables.ElementProps[Branch].NextId;
        Tables.ElementProps.Replace(Tables.ElementProps[next] with { ExtraBuy = 5 });
        SetJarChances(shared);
        Tables.Config.Replace(Tables.Config[ConfigId.PropJarChances] with { Data = props });

        MergeGroup(Branch, 3);

        Assert.Equal(jars, InStartArea<ElementExtra>().Count(jar => jar.ElementId == next));
    }

    /// <summary>
    /// An element whose jar price is 0 gets a video jar once the cottage has been found, no sooner than ten minutes after the
    /// last, and four in a local day. The day's count starts again only once a roll has passed its draw.
    /// </summary>
    [Theory]
    [InlineData(true, 600, 3, 100, 1, 4)]
    [InlineData(false, 600, 0, 100, 0, 0)]
    [InlineData(true, 599, 3, 100, 0, 3)]
    [InlineData(true, 600, 0, 100, 1, 1)]
    [InlineData(true, 600, 4, 100, 0, 4)]
    [InlineData(true, 86400, 4, 100, 1, 1)]
    [InlineData(true, 86400, 4, 0, 0, 4)]
    public void Video_jars_come_after_a_gap_and_so_many_a_day(
        bool found, int secondsSinceLast, int jarsThatDay, int chance, int jars, int countAfter)
    {
        if (found)
        {
            User.unLockElementItem[VideoJarUnlock.ToText()] = new DiscoverData();
        }

        Tables.Config.Replace(Tables.Config[ConfigId.VideoJarChance] with { DataInt = chance });
        var result = Put<Element>(Planks, Line(0));
        var now = Utils.GetTimeNow();
        var last = now - secondsSinceLast;
        (User.preAdExtraElementTime, User.preAdExtraElementTimes) = (last, jarsThatDay);

        ElementGenerator.Instance.CreateAdExtraElement(result);
        Game.Step();

        Assert.Equal(jars, InStartArea<ElementExtra>().Count(jar => jar.ElementId == Planks));
        Assert.Equal((countAfter, jars > 0 ? now : last), (User.preAdExtraElementTimes, User.preAdExtraElementTime));
    }

    /// <summary>
    /// A last jar days ahead of now, from a clock that was set back, holds the next one back no longer than a gap from now;
    /// its day's count holds until the next midnight that the clock shows.
    /// </summary>
    [Fact]
    public void A_video_jar_from_a_clock_set_back_waits_no_longer_than_a_gap_and_the_day()
    {
        User.unLockElementItem[VideoJarUnlock.ToText()] = new DiscoverData();
        Tables.Config.Replace(Tables.Config[ConfigId.VideoJarChance] with { DataInt = 100 });
        var result = Put<Element>(Planks, Line(0));
        var now = Utils.GetTimeNow();
        (User.preAdExtraElementTime, User.preAdExtraElementTimes) = (now + (3 * 86400), 4);

        ElementGenerator.Instance.CreateAdExtraElement(result);
        Game.Step();
        Assert.Empty(InStartArea<ElementExtra>());
        Assert.Equal(now, User.preAdExtraElementTime);

        var untilMidnight = Utils.GetNextDayZeroTime() - Utils.GetLocalTimeNow();
        Game.Sleep(TimeSpan.FromSeconds(untilMidnight + 1));
        ElementGenerator.Instance.CreateAdExtraElement(result);
        Game.Step();

        Assert.Single(InStartArea<ElementExtra>(), jar => jar.ElementId == Planks);
        Assert.Equal(1, User.preAdExtraElementTimes);
    }

    /// <summary>A jar price of 0 rolls only the video jar, one below 0 rolls nothing.</summary>
    [Theory]
    [InlineData(Logs, 1)]
    [InlineData(Twig, 0)]
    public void The_jar_price_of_the_result_picks_the_roll(int merged, int jars)
    {
        SetJarChances("100");
        User.unLockElementItem[VideoJarUnlock.ToText()] = new DiscoverData();
        Tables.Config.Replace(Tables.Config[ConfigId.VideoJarChance] with { DataInt = 100 });

        MergeGroup(merged, 3);

        Assert.Equal(jars, InStartArea<ElementExtra>().Count());
        Assert.All(InStartArea<ElementExtra>(), jar => Assert.Equal(0, jar.GetElementConfigCost()));
    }

    /// <summary>The first jar of an item costs its discount, with the price crossed out; the next costs the price.</summary>
    [Fact]
    public void The_first_jar_of_an_item_is_on_sale_and_the_next_is_not()
    {
        SetJarChances("100");
        var row = Tables.ElementItem[Hut];

        MergeGroup(Planks, 3);
        var first = Only<ElementExtra>();
        Assert.Equal((true, row.Discount, row.ExtraBuy, row.ExtraBuy), (first.IsSale, first.GetElementCost(), first.GetElementOriCost(), first.GetElementConfigCost()));

        Game.ClearStartArea(keepFixed: true);
        MergeGroup(Planks, 3);
        var second = Only<ElementExtra>();
        Assert.Equal((false, row.ExtraBuy, 0), (second.IsSale, second.GetElementCost(), second.GetElementOriCost()));
    }

    // Only a jar of a merge item is ever filed as the first of its id: a jar of a prop is never on sale and costs its row's
    // price from the first on, with nothing crossed out.
    [Fact]
    public void A_jar_of_a_prop_is_never_on_sale()
    {
        const int WonderPoints = 50402;
        Tables.Config.Replace(Tables.Config[ConfigId.PropJarChances] with { Data = "100" });
        var row = Tables.ElementProps[50403];
        Assert.True(row.ExtraBuy > 0);

        foreach (var _ in new[] { "first", "second" })
        {
            Game.ClearStartArea(keepFixed: true);
            MergeGroup(WonderPoints, 3);
            var jar = Only<ElementExtra>();
            Assert.Equal((false, row.ExtraBuy, 0), (jar.IsSale, jar.GetElementCost(), jar.GetElementOriCost()));
        }
    }

    /// <summary>A jar stands for two minutes, and one that holds a wide element covers a single cell.</summary>
    [Fact]
    public void A_jar_lasts_its_configured_time_on_one_cell()
    {
        SetJarChances("100");
        MergeGroup(Planks, 3);
        var jar = Only<ElementExtra>();
        Assert.Equal(Tables.Config[ConfigId.JarSeconds].DataInt, jar.GetLockTime());
        Game.Wait(Tables.Config[ConfigId.JarSeconds].DataInt - 3);
        Assert.False(jar.IsDeleted);
        Game.Wait(4);
        Assert.True(jar.IsDeleted);
    }
}
