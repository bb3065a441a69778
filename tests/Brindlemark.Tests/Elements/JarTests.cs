/*
 * Follows a bonus jar from its roll in a merge to its end: opened for its reward, broken, or run
 * out of time, on the board or while the game is closed. The chances must be set before the merge,
 * as the roll belongs to it. A jar carries the id of the merge result, so a test tells the two
 * apart by the type ElementExtra.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class JarTests : ElementTest
{
    /// <summary>
    /// Three members make one result, which reads only the first entry, so the 100 behind a 0
    /// brings no jar.
    /// </summary>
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

    // The results of a merge sparkle once the members have vanished; a jar that the merge rolls sparkles as it bursts out.
    [Fact]
    public void A_rolled_jar_sparkles_at_once_and_the_result_after_the_vanish()
    {
        SetJarChances("100");
        PutLine(Planks, 2);
        Put<Element>(Planks, Hand);
        // Looks half a PopDelay past 0.27 s, between the two sparkles; a further PopDelay then
        // carries the second look well past the later one.
        DropOn(Line(0), seconds: 0.27 + (ElementClips.PopDelay / 2));

        var (jar, result) = (Only<ElementExtra>(), InStartArea<Element>().Single(element => element.ElementId == Hut && element is not ElementExtra));
        Assert.Equal((true, false), (jar.EffectMerge is { Active: true }, result.EffectMerge is { Active: true }));
        Game.Wait(ElementClips.PopDelay);
        Assert.True(result.EffectMerge is { Active: true });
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

        // Raised again after the restart, so that the experience paid out brings no level-up into
        // the sums below.
        User.maxExp = int.MaxValue;
        jar.GetReward();
        // The second call must change nothing: the extras are paid once.
        jar.GetReward();
        Game.Wait(2);

        var held = Assert.IsType<ElementItem>(Board.GetElement(home));
        Assert.Equal((Cottage, ElementState.None, true), (held.ElementId, held.ElementState, held.SpriteRenderer.Node.Active));
        // The two cottages are the merge's own result and the one the jar held.
        Assert.Equal((2, energy + 10, exp + row.ExtraExp), (Count(Cottage), User.energy, User.exp));
        AssertBoardAgrees();
    }

    // Sampled 1.35, 1.45 and 1.55 s after the opening: the jar rides on the element it held, whose own picture comes back at
    // 1.4 s, and the jar's object is gone at 1.5 s.
    [Fact]
    public void An_opened_jar_gives_way_to_what_it_held_on_its_times()
    {
        SetJarChances("100");
        MergeGroup(Planks, 3);
        var jar = Only<ElementExtra>();
        var home = jar.Cell!.CellPos;

        jar.GetReward();
        var held = Board.GetElement(home)!;
        var start = Time.Now;
        List<string> seen = [];
        foreach (var at in new[] { 1.35, 1.45, 1.55 })
        {
            // Waits only for what is left until the sample, counted from the opening, so that
            // overruns of earlier waits do not add up.
            Game.Wait(at - (Time.Now - start));
            seen.Add($"{(jar.IsAlive ? "jar" : "-")} {(held.SpriteRenderer.Node.Active ? "own" : "-")}");
        }

        Assert.Equal(["jar -", "jar own", "- own"], seen);
    }

    /// <summary>A jar that breaks, by its time or by the player, plays its vanishing and is gone 4.5 s later.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_broken_jar_is_gone_four_and_a_half_seconds_later(bool auto)
    {
        SetJarChances("100");
        MergeGroup(Planks, 3);
        var jar = Only<ElementExtra>();

        jar.DeleteByAni(auto);
        List<bool> seen = [];
        // Looks at 4.4 s and at 4.6 s, on either side of the end.
        foreach (var seconds in new[] { 4.4, 0.2 })
        {
            Game.Wait(seconds);
            seen.Add(jar.IsAlive);
        }

        Assert.Equal([true, false], seen);
        Assert.Empty(InStartArea<ElementExtra>());
    }

    [Fact]
    public void A_selected_jar_that_breaks_cannot_be_sent_back_onto_the_board()
    {
        SetJarChances("100");
        MergeGroup(Planks, 3);
        var jar = Only<ElementExtra>();
        Board.SelectElement(jar.Cell!.CellPos);

        // Skips to about 5 s before the end; the waits of 1.5 s and 5 s then carry the selected
        // jar past it, before the tap tries to move it.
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

        // Some of the time already ran after the merge, so a full lock time away is sure to pass
        // the end.
        Game.Away(TimeSpan.FromSeconds(Only<ElementExtra>().GetLockTime()));

        Assert.Empty(InStartArea<ElementExtra>());
        AssertBoardAgrees();
    }
}
