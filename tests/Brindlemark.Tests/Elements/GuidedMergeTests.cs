using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Three tutorial steps let a merge item join a group only near where they teach it.</summary>
public sealed class GuidedMergeTests : ElementTest
{
    /// <summary>During step 127 a prop merges only onto a prop standing on (-5, -5), (-4, -5) or (-4, -4); outside it, anywhere.</summary>
    [Theory]
    [InlineData(127, -5, -5, -6, -5, true)]
    [InlineData(127, -4, -5, -3, -5, true)]
    [InlineData(127, -4, -4, -3, -4, true)]
    [InlineData(127, -3, -5, -2, -5, false)]
    [InlineData(127, -5, -4, -6, -4, false)]
    [InlineData(0, -3, -5, -2, -5, true)]
    public void The_prop_merge_step_lets_props_merge_only_on_its_three_cells(int step, int x, int y, int otherX, int otherY, bool merges)
    {
        const int Coins = 50101;
        Vector2Int[] cells = [new(x, y), new(otherX, otherY)];
        foreach (var cell in cells.Select(Board.GetCell))
        {
            // The three cells lie beyond the start area, under its neighbour's clouds.
            if (cell!.Cloud is not null)
            {
                cell.OpenCloud(isAni: false, init: true);
            }

            cell.SetLockState(false, needAni: false);
        }

        foreach (var cell in cells.Append(Hand))
        {
            Put<ElementProps>(Coins, cell);
        }

        if (step != 0)
        {
            StandAtGuideStep(step);
        }

        DropOn(cells[0]);
        Assert.Equal(merges ? 0 : 3, Board.BoardElements.Count(element => element.ElementId == Coins));
    }

    /// <summary>
    /// The dragged item lies at (-4, -1). Step 112 takes a target in its own row or the row above, at most a column away;
    /// step 113 one at most a cell away each way; step 122 only one within a cell of (-6, 8). Outside the three, any target.
    /// </summary>
    [Theory]
    [InlineData(112, -4, 0, -5, 0, true)]
    [InlineData(112, -3, -1, -3, 0, true)]
    [InlineData(112, -4, -2, -5, -2, false)]
    [InlineData(112, -2, -1, -2, 0, false)]
    [InlineData(113, -3, -2, -2, -2, true)]
    [InlineData(113, -5, 0, -6, 0, true)]
    [InlineData(113, -4, 1, -5, 1, false)]
    [InlineData(122, -4, 0, -5, 0, false)]
    [InlineData(0, -2, 1, -1, 1, true)]
    public void A_tutorial_step_lets_a_group_form_only_near_where_it_teaches(int step, int x, int y, int otherX, int otherY, bool merges)
    {
        Put<Element>(Planks, new Vector2Int(x, y));
        Put<Element>(Planks, new Vector2Int(otherX, otherY));
        Put<Element>(Planks, Hand);
        if (step != 0)
        {
            StandAtGuideStep(step);
        }

        DropOn(new Vector2Int(x, y));
        Assert.Equal(merges ? 0 : 3, Count(Planks));
    }

    /// <summary>
    /// While a step that names the cell for its merge result runs, the result goes there rather than to the target; a step that
    /// names none sends it to (0, 0).
    /// </summary>
    [Theory]
    [InlineData(113, "-5_1", -5, 1)]
    [InlineData(106, "-5_1", -5, 1)]
    [InlineData(113, "", 0, 0)]
    [InlineData(0, "-5_1", -3, -2)]
    public void A_step_that_names_a_cell_for_the_result_gets_it_there(int step, string cell, int x, int y)
    {
        Assert.True(Board.GetCell(new Vector2Int(x, y)) is { Element: null, Cloud: null, IsLock: false });
        Put<Element>(Planks, new Vector2Int(-3, -2));
        Put<Element>(Planks, new Vector2Int(-2, -2));
        Put<Element>(Planks, Hand);
        if (step != 0)
        {
            Tables.GuideStep.Replace(new DRGuideStep(step, "-1", -1, "-1", 0, StepFinish.Action, "done", "-1", -1, "-1", -1, "-1", "-1", 0, "-1", "", cell, -1));
            Tables.Guide.Add(new DRGuide(900, 1, GuideTrigger.Unused, "", step.ToText(), 0));
            NewUserGuideManager.Instance.UnFinishGuider.Add(900);
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.Unused, "anything"));
            Game.Wait(1);
            Assert.Equal(step, NewUserGuideManager.Instance.CurrentGuideStep?.Id);
        }

        DropOn(new Vector2Int(-3, -2));

        Assert.Equal(Hut, IdAt(new Vector2Int(x, y)));
    }
}
