using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>A hive, which drops a clover by itself after a wait of 240 to 360 s while it has room beside it.</summary>
public sealed class AutoOutputTests : ProducerTest
{
    private const int Beehive = 90204;
    private const int Clover = 90201;
    private const int HiveOutput = 90241;
    private const int Fountain = 80901;

    /// <summary>A wonder item that drops its output by itself every 120 to 180 s.</summary>
    private const int Basin = 80303;

    private ElementAutoRewardComponent Output => ((OutputElement)Producer).ElementAutoRewardComponent!;

    private long Left => Output.NextAutoOutputTime - Utils.GetTimeNow();

    [Theory]
    [InlineData(60, 61, 60, 60)]
    [InlineData(60, 120, 60, 119)]
    [InlineData(45, 45, 45, 45)]
    public void A_wait_is_drawn_from_the_lower_bound_up_to_but_not_with_the_upper(int min, int max, int shortest, int longest)
    {
        Stand<ElementPlant>(Beehive);
        Output.Init((MergeElement)Producer, min, max, HiveOutput);
        List<long> waits = [];
        for (var draw = 0; draw < 300; draw++)
        {
            Output.StartAutoRewardCutDown();
            waits.Add(Left);
        }

        Assert.Equal((shortest, longest), (waits.Min(), waits.Max()));
    }

    [Fact]
    public void A_new_producer_with_room_drops_its_first_output_three_seconds_after_it_is_made()
    {
        Put<ElementPlant>(Beehive, Spot);
        Game.Wait(2.4);
        Assert.Equal(0, Count(Clover));

        Game.Wait(1.2);
        Assert.Equal(1, Count(Clover));
    }

    /// <summary>
    /// The fountain on which the wonder lesson explains production makes nothing by itself while that lesson runs, and takes up
    /// its wait where it stood once the lesson is over; any other lesson, or any other producer, leaves the output alone.
    /// </summary>
    [Theory]
    [InlineData(Fountain, GuideId.WonderProduction, false)]
    [InlineData(Fountain, GuideId.WonderPoints, true)]
    [InlineData(Fountain, 0, true)]
    [InlineData(Beehive, GuideId.WonderProduction, true)]
    public void The_lesson_fountain_makes_nothing_by_itself_while_its_lesson_runs(int producer, int guide, bool produces)
    {
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Fountain] with
        {
            VoluntaryCoolMin = 3,
            VoluntaryCoolMax = 4,
            VoluntaryOutput = HiveOutput,
        });
        if (guide != 0)
        {
            StartGuide(guide);
        }

        Put<Element>(producer, Spot);
        Game.Wait(5);
        Assert.Equal(guide, NewUserGuideManager.Instance.CurrentGuide?.Id ?? 0);
        Assert.Equal(produces ? 1 : 0, Count(Clover));
        if (!produces)
        {
            NewUserGuideManager.Instance.JumpGuide = true;
            Game.Wait(1.5);
            Assert.Equal(1, Count(Clover));
        }
    }

    [Fact]
    public void Without_room_the_wait_is_dropped_and_room_starts_a_full_one()
    {
        Stand<ElementPlant>(Beehive);
        Game.Wait(3);
        Fill();
        Game.Wait(1);
        Assert.Equal(-1, Output.NextAutoOutputTime);

        MakeRoom();
        Assert.InRange(Left, 240 - 4, 360);
    }

    [Fact]
    public void Ten_minutes_in_the_background_put_the_output_off_by_ten_minutes()
    {
        Stand<ElementPlant>(Beehive);
        Game.Wait(3);
        var left = Left;

        Game.SetFocus(false);
        Game.Sleep(TimeSpan.FromMinutes(10));
        Game.SetFocus(true);
        Game.Wait(1);

        Assert.InRange(Left, left - 2, left);
    }

    /// <summary>
    /// An hour with the game closed. A wonder item's running wait resumes where it stood. A plant is handed no saved wait, and a
    /// wait dropped for want of room is none: both draw afresh at the start, and the restored pause (the last check that had
    /// room) puts the new wait off by the hour.
    /// </summary>
    [Theory]
    [InlineData(Beehive, false, 240, 360)]
    [InlineData(Beehive, true, 240, 360)]
    [InlineData(Basin, false, 0, 0)]
    [InlineData(Basin, true, 120, 180)]
    public void A_restart_resumes_a_running_wait_of_a_wonder_and_puts_any_fresh_one_off_by_the_time_away(
        int producer, bool noRoom, int shortest, int longest)
    {
        var away = TimeSpan.FromHours(1);
        Stand<Element>(producer);
        Game.Wait(4);
        Output.StartAutoRewardCutDown();
        Game.Wait(1);
        var left = Left;
        if (noRoom)
        {
            Fill();
            Game.Wait(1);
            Assert.Equal(-1, Output.NextAutoOutputTime);

            // Room again, but no check sees it before the game closes.
            InStartArea<Element>().Where(element => element.ElementId != producer).ToList().ForEach(element => element.Delete());
        }

        Game.Away(away);
        Game.Step();

        var resumes = producer == Basin && !noRoom;
        var (low, high) = resumes ? (left - 2, left) : ((long)away.TotalSeconds + shortest - 2, (long)away.TotalSeconds + longest);
        Assert.InRange(Left, low, high);
    }

    /// <summary>A wait longer than the longest that can be drawn means that the clock went back: a new one is drawn.</summary>
    [Theory]
    [InlineData(360, false)]
    [InlineData(3600, true)]
    public void A_wait_longer_than_the_longest_is_drawn_again(int left, bool drawsAgain)
    {
        Stand<ElementPlant>(Beehive);
        Game.Wait(3);
        Producer.CellElementData.nextAutoOutputTime = Utils.GetTimeNow() + left;
        Game.Wait(1);

        Assert.InRange(Left, drawsAgain ? 240 - 2 : left - 2, drawsAgain ? 360 : left);
    }

    [Fact]
    public void A_roll_of_three_beside_two_free_cells_places_two_and_drops_the_third()
    {
        Script(HiveOutput, Twig, ItemType.ElementItem, 3);
        Stand<ElementPlant>(Beehive);
        Game.Wait(3);
        InStartArea<Element>().Where(element => element.ElementId == Twig).ToList().ForEach(twig => twig.Delete());
        var around = Enumerable.Range(-1, 3).SelectMany(x => Enumerable.Range(-1, 3).Select(y => Spot + new Vector2Int(x, y)))
            .Where(cell => cell != Spot && Board.UnlockEmptyCells.ContainsKey(cell)).Take(2).ToArray();
        Fill(around);

        Output.StartAutoRewardCutDown();
        Game.FastForward(TimeSpan.FromSeconds(Left + 1));
        Game.Wait(1);

        Assert.Equal((2, 0), (Count(Twig), InBubbles));
    }

    /// <summary>
    /// Setting the output up shows the mark exactly while stored batches wait, and takes down one left over; the hive's own fruit
    /// keeps its mark whatever the output says.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 3, true)]
    public void Setting_up_shows_the_mark_while_batches_are_stored_and_hides_it_when_none_are(int batches, int fruit, bool shown)
    {
        var hive = Stand<ElementPlant>(Beehive);
        while (hive.ElementClickOutputComponent!.StorageRewardCount > fruit)
        {
            Tap();
        }

        hive.SetRewardFormEnable(true);
        for (var i = 0; i < batches; i++)
        {
            Output.AutoOutputStorageReward.Add(new() { [new ElementKey(Clover, ItemType.ElementPlant).ToString()] = 1 });
        }

        Output.SetParams(madeNow: false);
        Assert.Equal(shown, ShowsRewardMark);
    }
}
