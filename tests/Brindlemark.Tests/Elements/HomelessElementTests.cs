/*
 * Checks that elements without a cell end up in bubbles that outlast a restart and give back the
 * same kind, an unlocking one with its countdown. Both tests get them out through Release, which
 * looks for the bubble by the row's id.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Whatever finds no cell waits in a bubble, over a restart too, and comes out as what it was.</summary>
public sealed class HomelessElementTests : ElementTest
{
    [Fact]
    public void Every_element_without_a_cell_comes_back_out_of_its_bubble()
    {
        var rows = ElementTables.Kinds.SelectMany(Tables.ElementsOf).ToList();
        foreach (var row in rows)
        {
            ElementGenerator.Instance.GenerateElement(row, isInit: true)!.OriCellPos = new Vector2Int(99, 99);
            Game.Step();
        }

        Game.Restart();
        Game.Wait(1);

        Assert.All(rows, row => Assert.IsAssignableFrom<Element>(Release(row)).Delete());
    }

    [Fact]
    public void A_pushed_element_without_room_keeps_its_countdown_in_the_bubble()
    {
        var lodge = PutLocked(Lodge, Line(1));
        lodge.Activate();
        Game.FillBoard(Pebbles, Line(0));
        var left = lodge.CountDownTime;

        Put<Element>(Sawmill, Line(0));
        Game.Away(TimeSpan.FromHours(1));
        Game.Wait(1);
        Board.DeleteElements(ElementType.ElementItem, Pebbles, 20);

        var back = Release(Tables.ElementItem[Lodge])!;
        Game.Step();
        Assert.Equal(ElementState.UnLocking, back.ElementState);
        // The hour away must cost nothing, as the countdown stands still in a bubble; the two
        // seconds allow for time run on the board.
        Assert.InRange(back.CountDownTime, left - 2, left);
    }

    private Element? Release(ElementRow row)
    {
        var before = Board.BoardElements.ToList();
        BubbleData.BubbleDatas.FirstOrDefault(bubble => bubble.Info.RewardInfos is [var entry] && entry.RewardId == row.Id)?.PutElements();
        var released = Board.BoardElements.Except(before).ToList();
        // Null also covers a bubble that was not found or that released several elements.
        return released is [var only] && only.Row == row ? only : null;
    }
}
