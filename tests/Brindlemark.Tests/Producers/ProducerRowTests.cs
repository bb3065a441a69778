/*
 * Stands the producing rows of a kind one after another on an emptied start area and uses each for
 * a few rounds until something comes of it. `Produces` picks the rows, `GivesSomething` runs the
 * rounds and `Use` chooses the call that fits the producer's type. The ids of rows that gave
 * nothing are gathered first, so one failure names them all.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Plays every producing row of the real tables until it gives something.</summary>
public sealed class ProducerRowTests : ProducerTest
{
    private const int MostRounds = 4;

    [Theory]
    [InlineData(ItemType.ResourceElement)]
    [InlineData(ItemType.ElementItem)]
    [InlineData(ItemType.ElementPlant)]
    [InlineData(ItemType.ElementCrop)]
    [InlineData(ItemType.ElementFruit)]
    [InlineData(ItemType.ElementWonderItem)]
    [InlineData(ItemType.ElementBox)]
    [InlineData(ItemType.ElementBuy)]
    public void EveryRowGivesSomething(ItemType kind)
    {
        // An empty selection would let the next check pass without having tried a row.
        var rows = Tables.ElementsOf(kind).Where(Produces).ToList();
        Assert.NotEmpty(rows);
        Assert.Empty(rows.Where(row => !GivesSomething(row)).Select(row => row.Id).ToList());
        AssertBoardAgrees();
    }

    private static bool Produces(ElementRow row) => row switch
    {
        DRElementItem item => item.IsLastLevel,
        DRElementPlant plant => plant.OutputType != (int)ElementOutPutType.None,
        DRElementWonderItem wonder => wonder.OutputType != (int)ElementOutPutType.None || wonder.VoluntaryOutput > 0,
        _ => true,
    };

    /// <summary>
    /// Starting and collecting may fall in different rounds: an output started in one round has its
    /// reward waiting in a later one, and then falls through to `GetReward`.
    /// </summary>
    private static void Use(Element producer)
    {
        (producer as CollectElement)?.Produce();
        (producer as ElementFunctionBuliding)?.Produce();
        (producer as ElementBox)?.Produce();
        if (producer is ElementCrop { DRElementCrop.RemoveId: > 0 } withered)
        {
            withered.Remove();
        }
        else if (producer is OutputElement { ElementHealthOutputComponent: { } output } && !producer.HasReward())
        {
            output.StartProduct();
        }
        else if (producer is ElementFruit)
        {
            producer.OnClickElement();
        }
        else
        {
            producer.GetReward();
        }
    }

    private bool GivesSomething(ElementRow row)
    {
        // Energy starts at 100 for each row, so a later value above 100 can be taken as a gift of
        // energy.
        Game.ClearStartArea();
        Game.SetEnergy(100);

        // An emptied map stands for a wonder's gift already taken, which would otherwise pass for its output.
        var producer = Stand<Element>(row.Id, element => element.CollectReward = element is ElementWonderItem ? [] : null);
        var diamonds = User.diamond;
        // A producer may leave the board as it gives; its yield has been checked in that same
        // round, before this condition is read again.
        for (var round = 0; round < MostRounds && producer.IsOnBoard; round++)
        {
            Use(producer);
            Game.Sleep(TimeSpan.FromHours(3));
            Game.FastForward(TimeSpan.FromSeconds(producer is OutputElement { ElementAutoRewardComponent: not null } ? 200 : 3));
            if (Yield.Count > 0 || User.energy > 100 || User.diamond > diamonds)
            {
                return true;
            }
        }

        return false;
    }
}
