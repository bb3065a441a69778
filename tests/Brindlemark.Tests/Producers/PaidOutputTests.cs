/*
 * Checks producers that spend energy on a timed production: what a tap does in each state, how
 * long a run lasts, what it yields and what it reports. Each test puts one producer on the board
 * with Stand, starts it by the form's button or by Output.StartProduct, and moves the game's clock
 * before it reads Waiting, State or the log. Where a test needs a certain outcome, it changes the
 * row in Tables before Stand and before any production starts.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class PaidOutputTests : ProducerTest
{
    private const int Basin = 80901;
    private const int Fountain = 80902;
    private const int Spring = 81001;
    private const int BeePalace = 90205;
    private const int FirstDrops = 10101;

    private ElementHealthOutputComponent Output => ((OutputElement)Producer).ElementHealthOutputComponent!;

    private static void NeverYields(int wonderId, int outputId) =>
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[wonderId] with { EnergyOutput = $"{outputId}_-1", UpgradeEXP = int.MaxValue });

    [Fact]
    public void A_tap_while_producing_does_nothing_while_cooling_names_the_producer_and_when_idle_offers_the_production()
    {
        // The states come in the order idle, producing, cooling, because each is reached only by
        // playing on from the one before.
        Stand<Element>(BeePalace);
        Tap();
        Assert.True(EnergyOutPutForm.Instance.IsShown);
        Game.Tap("EnergyOutPutForm/OutPutBtn");
        Game.Wait(0.5);

        Tap();
        Assert.Equal((false, false), (EnergyOutPutForm.Instance.IsShown, Game.IsShown("TipForm/Text")));

        Pass(TimeSpan.FromMinutes(2), closed: false);
        Game.Wait(3);
        Tap();
        var name = LanguageManager.Text(CellText.Int(Tables.ElementPlant[BeePalace].Name));
        Assert.Equal(LanguageManager.Text(TextId.ProducerCooling, name), Game.TextOf("TipForm/Text"));
        Assert.False(EnergyOutPutForm.Instance.IsShown);
    }

    /// <summary>
    /// The first drops of the tutorial's basin come with each of its first four productions, and with any producer's while the
    /// tutorial's lesson on wonder points is still to come, whatever the roll.
    /// </summary>
    [Theory]
    [InlineData(Basin, true, "yes yes yes yes no")]
    [InlineData(Fountain, true, "no no no no no")]
    [InlineData(Fountain, false, "yes yes yes yes yes")]
    public void The_tutorial_is_promised_its_first_drops(int id, bool lessonDone, string yields)
    {
        // With the roll ruled out, a yield can come only from the tutorial's promise.
        NeverYields(id, FirstDrops);
        if (!lessonDone)
        {
            User.finishGuider.Remove(GuideId.WonderPoints);
        }

        Stand<Element>(id);
        List<string> seen = [];
        // Five rounds are one more than the basin's four promised ones, so the last "no" shows
        // where the promise ends.
        for (var i = 0; i < 5; i++)
        {
            Game.SetEnergy(100);
            Output.StartProduct();
            Game.FastForward(TimeSpan.FromSeconds(Output.ProductTime + 1));
            seen.Add(Waiting > 0 ? "yes" : "no");
            // What waits is thrown away rather than collected, so that the next round's Waiting
            // counts its own output alone.
            Producer.CollectReward = [];
            Game.Step();
        }

        Assert.Equal(yields, string.Join(' ', seen));
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(ElementHealthOutputComponent.DefaultTime, 40)]
    public void A_production_lasts_the_time_asked_for_or_else_what_its_rows_add_up_to(int asked, int lasts)
    {
        Stand<Element>(Basin);
        Output.StartProduct(asked);
        // The end is bracketed by a second on each side: a run of 40 s is still on at 39 s and
        // over at 41 s.
        Game.FastForward(TimeSpan.FromSeconds(lasts - 1));
        Assert.Equal((true, 0), (Output.IsOnProduct(), Waiting));
        Game.FastForward(TimeSpan.FromSeconds(2));
        Assert.Equal((false, true), (Output.IsOnProduct(), Waiting > 0));
    }

    [Fact]
    public void A_production_that_collects_itself_and_rolls_nothing_starts_no_cooling()
    {
        NeverYields(Spring, 81011);
        Stand<Element>(Spring);
        Output.StartProduct();
        Game.FastForward(TimeSpan.FromSeconds(Output.ProductTime + 2));
        Assert.Equal((0, ElementState.None, -1L, false), (Waiting, State, Output.CoolCuntDownTime, ShowsRewardMark));
        Assert.True(Output.CouldProduct());
    }

    [Theory]
    [InlineData(Basin, "wonder")]
    [InlineData(BeePalace, "other")]
    public void A_paid_production_reports_the_energy_by_the_kind_of_producer(int id, string costType)
    {
        Stand<Element>(id);
        Output.StartProduct();
        Game.Step(2);
        var log = File.ReadAllLines(Path.Combine(Game.DataDirectory, "logs", Services.AnalyticsLog.FileName));
        // Each line is cut to start at "track". A line without that word gives -1 + 1 = 0 and
        // stays whole, so it cannot match.
        Assert.Contains(
            $"track spend_energy {{\"cost_type\":\"{costType}\",\"energy_num\":{Output.PowerCost}}}",
            log.Select(line => line[(line.IndexOf(" track ", StringComparison.Ordinal) + 1)..]));
    }

    [Fact]
    public void Each_collected_element_is_announced_a_second_after_it_is_put_down()
    {
        Stand<Element>(Basin);
        Output.StartProduct();
        Game.FastForward(TimeSpan.FromSeconds(Output.ProductTime + 1));
        List<double> heard = [];
        GameEntry.Event.Subscribe<MergeElementEventArgs>(e => heard.Add(Time.Now));

        // The moment is taken before Tap, which uses up about half a second of game time itself.
        // That is why waits of only 0.4 and 0.2 s straddle the one-second mark.
        var collected = Time.Now;
        Tap();
        var placed = Yield.Count;
        Assert.True(placed > 0);
        Game.Wait(0.4);
        Assert.Empty(heard);
        Game.Wait(0.2);
        Assert.Equal(placed, heard.Count);
        Assert.All(heard, time => Assert.InRange(time - collected, 0.99, 1.1));
    }
}
