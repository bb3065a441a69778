using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class JarTests : ElementTest
{
    [Theory]
    [InlineData(3, "100|100", 1)]
    [InlineData(5, "100|100", 2)]
    [InlineData(3, "0|100", 0)]
    public void Each_result_of_a_merge_has_its_own_chance_of_a_jar(int size, string chances, int jars)
    {
        SetJarChances(chances);

        MergeGroup(Planks, size);

        Assert.Equal(jars, InStartArea<ElementExtra>().Count(jar => jar.ElementId == Hut));
    }

    [Fact]
    public void A_jar_survives_a_restart_and_opens_once_with_its_extras()
    {
        SetJarChances("100");
        MergeGroup(Hut, 3);
        Game.Restart();
        var (jar, row) = (Only<ElementExtra>(), Tables.ElementItem[Cottage]);
        var (home, energy, exp) = (jar.Cell!.CellPos, User.energy, User.exp);
        Assert.Equal(row.ExtraBuy, jar.GetElementCost());

        User.maxExp = int.MaxValue;
        jar.GetReward();
        jar.GetReward();
        Game.Wait(2);

        var held = Assert.IsType<ElementItem>(Board.GetElement(home));
        Assert.Equal((Cottage, ElementState.None, true), (held.ElementId, held.ElementState, held.SpriteRenderer.Node.Active));
        Assert.Equal((2, energy + 10, exp + row.ExtraExp), (Count(Cottage), User.energy, User.exp));
        AssertBoardAgrees();
    }

    [Fact]
    public void A_selected_jar_that_breaks_cannot_be_sent_back_onto_the_board()
    {
        SetJarChances("100");
        MergeGroup(Planks, 3);
        var jar = Only<ElementExtra>();
        Board.SelectElement(jar.Cell!.CellPos);

        Game.Sleep(TimeSpan.FromSeconds(jar.GetLockTime() - 5));
        Game.Wait(1.5);
        Assert.False(Game.IsShown("TimerForm/SpeedButton"));

        Game.Wait(5);
        Game.TapCell(Hand);

        Assert.Empty(InStartArea<ElementExtra>());
        AssertBoardAgrees();
    }

    [Fact]
    public void A_jar_whose_time_ran_out_while_the_game_was_closed_is_gone()
    {
        SetJarChances("100");
        MergeGroup(Planks, 3);

        Game.Away(TimeSpan.FromSeconds(Only<ElementExtra>().GetLockTime()));

        Assert.Empty(InStartArea<ElementExtra>());
        AssertBoardAgrees();
    }
}
