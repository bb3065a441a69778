using System.Globalization;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class MergeTests : ElementTest
{
    private const int Wildcard = 50303;
    private const int DiamondChip = 50201;
    private const int Diamond = 50202;
    private const int DiamondGoblet = 50204;

    /// <summary>A wonder piece of two by two cells one level below its chain's last.</summary>
    private const int WideWonder = 80904;

    [Theory]
    [InlineData(2, 0, 2, 0, 0)]
    [InlineData(3, 1, 0, 1, 0)]
    [InlineData(4, 1, 1, 1, 0)]
    [InlineData(5, 2, 0, 0, 1)]
    [InlineData(6, 2, 0, 2, 0)]
    [InlineData(7, 2, 1, 2, 0)]
    [InlineData(8, 3, 0, 0, 1)]
    [InlineData(9, 3, 0, 3, 0)]
    [InlineData(10, 4, 0, 0, 2)]
    [InlineData(11, 4, 0, 0, 1)]
    [InlineData(12, 4, 1, 0, 1)]
    public void A_drop_merges_the_group_and_pays_its_experience(int size, int results, int left, int threes, int fives)
    {
        var exp = User.exp;

        // Two rows of six beside the target, so that a large group still hangs together.
        Enumerable.Range(0, size - 1).ToList().ForEach(i => Put<Element>(Twig, new Vector2Int((i % 6) - 5, 1 + (i / 6))));
        Put<Element>(Twig, Hand);
        DropOn(Line(0));

        Assert.Equal((results, left), (Count(Logs), Count(Twig)));
        Assert.Equal((threes, fives, exp + results * Tables.ElementItem[Logs].UserExp), (User.merge3to1, User.merge5to2, User.exp));
        Assert.Equal(left > 0 ? Twig : Logs, IdAt(Line(0)));
        AssertBoardAgrees();
    }

    // Every merge tells the daily tasks of one merge; one with fives in it also of their number; the merge pass gets the results.
    [Theory]
    [InlineData(3, "Merge 1", 1)]
    [InlineData(5, "Merge 1;Merge5to2 1", 2)]
    [InlineData(6, "Merge 1", 2)]
    public void A_merge_tells_the_daily_tasks_and_the_pass_what_it_made(int size, string messages, int score)
    {
        List<string> heard = [];
        QuestMessageSystem.Current.AddListener(message => heard.Add($"{message.Name} {message.Value}"));
        var scores = Heard.Events<MergePassAddScoreEventArgs>();

        MergeGroup(Twig, size);

        Assert.Equal(messages, string.Join(';', heard.Where(message => message.StartsWith("Merge", StringComparison.Ordinal))));
        var pass = Assert.Single(scores);
        Assert.Equal((score, Board.GetCell(Line(0))!.WorldPos), (pass.Score, pass.Pos));
    }

    // Three lodges merge into a sawmill of two by two cells, which the three freed cells in a row cannot take: on a full board
    // the player is told, and the sawmill waits in a bubble above the merge's centre.
    [Fact]
    public void A_result_without_room_waits_in_a_bubble_above_the_centre()
    {
        PutLine(Lodge, 2);
        Put<Element>(Lodge, Hand);
        Game.FillBoard(Logs, Line(0), Line(1), Hand);
        var tips = Game.Tips.Count;

        DropOn(Line(0), seconds: 1.5);

        Assert.Equal(0, Count(Sawmill));
        var bubble = Assert.Single(User.shopedBubbles);
        Assert.Equal(Sawmill, bubble.RewardInfos.Single().RewardId);
        var above = Board.GetCell(Line(0))!.GetCellPos() + new Vector3(0, 2, 0);
        Assert.Equal((above.X, above.Y), (bubble.pos.X, bubble.pos.Y));
        Assert.Contains(GameEntry.UtilityTools.ReadLanguageconfig(102009), Game.Tips.Skip(tips));
    }

    /// <summary>
    /// Five members used up, the wildcard not counted, leave the bonus burst on the first result for 1.3 s; a wildcard with four
    /// members makes two results but no burst.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    [InlineData(6, false, false)]
    [InlineData(4, false, false)]
    public void Five_members_used_up_leave_the_bonus_burst_on_the_first_result(int members, bool wildcard, bool burst)
    {
        PutLine(Twig, wildcard ? members : members - 1);
        Put<Element>(wildcard ? Wildcard : Twig, Hand);
        bool Bursting() => InStartArea<Element>().Any(element => element.Node.Find(Effects.Bonus + "(Clone)") is not null);

        Game.DragCell(Hand, Line(0));
        Game.Wait(0.4);
        Assert.Equal(burst, Bursting());
        Assert.All(InStartArea<Element>().Where(element => element.Node.Find(Effects.Bonus + "(Clone)") is not null), element => Assert.Equal(Logs, element.ElementId));

        // The results come 0.27 s after the drop, and the burst with them for 1.3 s.
        Game.Wait(1.05);
        Assert.Equal(burst, Bursting());
        Game.Wait(0.25);
        Assert.False(Bursting());
    }

    /// <summary>
    /// One level below the chain's last, three members make the one result: the dragged one, the target and the first found
    /// neighbour go, and the two found last stay.
    /// </summary>
    [Fact]
    public void Below_the_last_level_three_make_the_one_result_and_the_rest_stay()
    {
        var line = PutLine(Lodge, 4);
        var dragged = Put<Element>(Lodge, Hand);

        DropOn(Line(0), seconds: 1.5);

        Assert.Equal((1, 2), (Count(Sawmill), Count(Lodge)));
        Assert.True(dragged.IsDeleted && line[0].IsDeleted && line[1].IsDeleted);

        // The kept ones are placed again from the last listed back, so the one found first of them takes the centre.
        Assert.Equal([Line(0), Line(1)], new[] { line[2], line[3] }.Select(element => element.Cell!.CellPos));
        Assert.Equal((1, 0), (User.merge3to1, User.merge5to2));
        AssertBoardAgrees();
    }

    /// <summary>A member flies into the stand point of the target's anchor cell, a wide target's too, and stays there hidden.</summary>
    [Theory]
    [InlineData(Twig, 1)]
    [InlineData(WideWonder, 2)]
    public void A_member_flies_into_the_targets_anchor_cell(int id, int width)
    {
        var target = Put<Element>(id, Line(0));
        var member = Put<MergeElement>(id, Line(width));
        Assert.Equal(width, target.Width);

        member.MoveToAndHide(target);
        Game.Wait(Element.FlyInSeconds / 2);
        Assert.NotEqual(member.Node.Position, member.GetWorldPos());
        Game.Wait(Element.FlyInSeconds);

        Assert.Equal(Board.GetCell(Line(0))!.GetCellPos(), member.Node.Position);
        Assert.Equal(0, member.Node.Scale);
    }

    // The merge itself reports nothing to analytics: no merge_ event for any family, whatever the size of the group.
    [Theory]
    [InlineData(Twig, 3)]
    [InlineData(Twig, 5)]
    [InlineData(Twig, 7)]
    [InlineData(DiamondChip, 3)]
    [InlineData(70101, 3)]
    public void A_merge_sends_no_merge_event(int id, int size)
    {
        var merges = Heard.Events<MergeElementEventArgs>();
        MergeGroup(id, size);
        Game.Step(2);

        Assert.NotEmpty(merges);
        Assert.Empty(Tracked.Lines(Game, "merge_"));
    }

    // Asked for one, the report names the event by the first element's kind or id family, and counts the list less a last
    // element that differs from the first.
    [Theory]
    [InlineData("40102", "merge_building", 1)]
    [InlineData("40102 40102", "merge_building", 2)]
    [InlineData("40102 40101", "merge_building", 1)]
    [InlineData("40102 40102 40101 40101", "merge_building", 3)]
    [InlineData("40101 40102 40101", "merge_building", 3)]
    [InlineData("50202", "merge_item", 1)]
    [InlineData("60102", "merge_item", 1)]
    [InlineData("70102", "merge_building", 1)]
    [InlineData("80102", "merge_wonder", 1)]
    [InlineData("90102", "merge_plant", 1)]
    [InlineData("100102", "merge_plant", 1)]
    [InlineData("190102 190102", "merge_plant", 2)]
    [InlineData("110102", null, 0)]
    public void A_merge_report_is_named_by_the_first_result_and_counts_the_list(string ids, string? name, int count)
    {
        var elements = ids.Split(' ').Select((id, i) => Put<Element>(int.Parse(id, CultureInfo.InvariantCulture), Line(i * 2))).ToList();

        MergeAnalytics.TALogMerge(elements);
        Game.Step(2);

        var sent = Tracked.Lines(Game, "merge_");
        if (name is null)
        {
            Assert.Empty(sent);
            return;
        }

        Assert.Equal([$$"""{{name}} {"id":{{elements[0].ElementId}},"count":{{count}}}"""], sent);
    }

    // Counted from the drop (the frame on which the members start to fly): the results come at 0.27 s, and the consumed members
    // go at 1.27 s. The experience is stored with the results, so that one save holds both; only its flight waits till 0.77 s.
    [Fact]
    public void A_merge_places_its_results_pays_and_clears_up_at_its_times()
    {
        var members = PutLine(Twig, 2);
        members.Add(Put<MergeElement>(Twig, Hand));
        var (rest, exp) = (members[1].Node.Position, User.exp);
        double? dropped = null, placed = null, paid = null, gone = null;
        Game.EachFrame = () =>
        {
            var now = Time.Now;
            dropped ??= members[1].IsAlive && members[1].Node.Position != rest ? now : null;
            placed ??= Board.GetCell(Line(0))!.Element?.ElementId == Logs ? now : null;
            paid ??= User.exp != exp ? now : null;
            gone ??= !members[1].IsAlive ? now : null;
        };

        DropOn(Line(0), seconds: 2);
        Game.EachFrame = null;

        Assert.NotNull(dropped);
        Assert.Equal(0.27, placed!.Value - dropped!.Value, tolerance: 1.5 * Time.FrameSeconds);
        Assert.Equal(placed.Value, paid!.Value);
        Assert.Equal(1.27, gone!.Value - dropped.Value, tolerance: 1.5 * Time.FrameSeconds);
    }

    // The merge glow belongs to the element: made under it as the result and the kept member pop in, gone from sight once it
    // has played, and played again, the same one, at the element's next pop-in.
    [Fact]
    public void Each_element_that_pops_in_keeps_its_merge_glow_and_plays_it_again()
    {
        var dragged = Put<MergeElement>(Twig, Hand);
        PutLine(Twig, 3);
        DropOn(Line(0), seconds: 0.27 + ElementClips.PopDelay + 0.2);

        var log = InStartArea<Element>().Single(element => element.ElementId == Logs);
        Assert.All(new Element[] { log, dragged }, popped => Assert.True(popped.EffectMerge is { Active: true } glow && glow.Parent == popped.Node));
        Game.Wait(Effects.BurstSeconds);
        var glow = dragged.EffectMerge!;
        Assert.False(glow.Active);

        dragged.PopOutOf(dragged.Cell!.CellPos);
        Game.Wait(ElementClips.PopDelay + 0.2);
        Assert.Same(glow, dragged.EffectMerge);
        Assert.True(glow.Active);
        Assert.Single(dragged.Node.Children, child => child.Name == glow.Name);
    }

    // The dragged element is deselected as the fly-in starts, so it alone flies without its frame.
    [Fact]
    public void Every_member_flies_in_with_its_frame_shown_and_lands_without_it()
    {
        var members = PutLine(Twig, 2);
        members.Add(Put<MergeElement>(Twig, Hand));
        Game.DragCell(Hand, Line(0));
        Game.Wait(0.1);
        Assert.Equal([true, true, false], members.Select(member => member.Node.Child("SelectedSprite").Active));

        Game.Wait(0.3);
        Assert.All(members, member => Assert.False(member.IsAlive && member.Node.Child("SelectedSprite").Active));
    }

    [Theory]
    [InlineData(DiamondChip)]
    [InlineData(70101)]
    [InlineData(110101)]
    public void Props_castle_items_and_keepsakes_merge_too(int id)
    {
        MergeGroup(id, 3);

        Assert.Equal((0, id + 1), (Count(id), IdAt(Line(0))));
    }

    [Fact]
    public void The_group_leans_towards_the_hovered_member_and_stands_up_when_the_drag_leaves()
    {
        var line = PutLine(Twig, 3);
        Put(Twig, Hand);
        int[] Leaning() => [.. line.Select(member => Math.Sign(member.SpriteRenderer.Node.LocalPosition.X))];

        Game.HoldOver(Hand, Line(0));
        Game.Wait(0.4);
        Assert.Equal([0, -1, -1], Leaning());

        Game.Glide(Game.PointOf(Line(2)));
        Game.Wait(0.4);
        Assert.Equal([1, 1, 0], Leaning());

        Game.Glide(Game.PointOf(Hand + new Vector2Int(1, 0)));
        Game.Lift();
        Game.Wait(1);
        Assert.Equal([0, 0, 0], Leaning());
        Assert.Equal(4, Count(Twig));
    }

    [Fact]
    public void A_group_does_not_reach_past_a_locked_member_or_through_the_dragged_one()
    {
        Put(Cottage, Line(0));
        Put(Cottage, Line(1));
        Put(Cottage, Line(2));
        PutLocked(Cottage, Line(3));
        Put(Cottage, Line(4));

        Game.DragCell(Line(1), Line(2));
        Game.Wait(1);

        Assert.Equal(5, Count(Cottage));
    }

    [Theory]
    [InlineData(Twig, 2, Logs, 1, 0)]
    [InlineData(Twig, 3, Logs, 1, 1)]
    [InlineData(Twig, 4, Logs, 2, 0)]
    [InlineData(DiamondChip, 2, Diamond, 1, 0)]
    public void The_wildcard_counts_as_a_member_and_is_used_up(int id, int count, int next, int results, int left)
    {
        PutLine(id, count);
        Put<ElementProps>(Wildcard, Hand);

        DropOn(Line(0));

        Assert.Equal((results, left, 0), (Count(next), Count(id), Count(Wildcard)));
        AssertBoardAgrees();
    }

    [Fact]
    public void The_wildcard_leaves_a_top_level_alone_and_props_still_merge_afterwards()
    {
        var goblets = PutLine(DiamondGoblet, 2);
        var gem = Put<ElementProps>(Wildcard, Hand);

        DropOn(Line(0));
        Assert.Equal((2, 1), (Count(DiamondGoblet), Count(Wildcard)));

        goblets.Append(gem).ToList().ForEach(prop => prop.Delete());
        MergeGroup(DiamondChip, 3);
        Assert.Equal(1, Count(Diamond));
    }

    // The wildcard glows over any item it could one day join, and arms a group only round a member that may merge now; over
    // another gem it stands down every group.
    [Theory]
    [InlineData("free item", true, true)]
    [InlineData("locked item", true, false)]
    [InlineData("gem", false, false)]
    [InlineData("prop", false, true)]
    public void The_wildcard_glows_over_items_and_arms_only_what_may_join(string under, bool glows, bool armed)
    {
        var id = under switch { "prop" => DiamondChip, "gem" => Wildcard, "locked item" => Cottage, _ => Twig };
        if (under == "locked item")
        {
            Assert.Equal(ElementState.Lock, PutLocked(Cottage, Line(0)).ElementState);
        }
        else
        {
            Put<Element>(id, Line(0));
        }

        Put<Element>(id, Line(1));
        Put<Element>(id, Line(2));
        var gem = Put<ElementProps>(Wildcard, Hand);

        Game.HoldOver(Hand, Line(0));
        Game.Wait(0.2);

        var glow = gem.Node.Find(Effects.Wildcard + "(Clone)");
        Assert.Equal(glows, glow is { Active: true });
        Assert.Equal(armed, MergeLogic<ElementItem>.Instance.IsArmed || MergeLogic<ElementProps>.Instance.IsArmed);
        Game.Lift();
    }

    [Fact]
    public void A_member_that_is_deleted_under_the_hover_takes_no_part_in_the_drop()
    {
        var line = PutLine(Twig, 2);
        Put(Twig, Hand);
        Game.HoldOver(Hand, Line(0));

        line[1].Delete();
        Game.Lift();
        Game.Wait(1);

        Assert.Equal((2, 0), (Count(Twig), Count(Logs)));
        AssertBoardAgrees();
    }

    [Fact]
    public void A_quit_at_any_frame_of_a_merge_keeps_either_the_members_or_the_results_with_their_experience()
    {
        var outcomes = new HashSet<(int Twigs, int Logs, int Exp)>();
        foreach (var frames in (int[])[-1, 0, 8, 13, 14, 15, 16, 17, 18, 40])
        {
            InStartArea<ElementItem>().ToList().ForEach(item => item.Delete());
            PutLine(Twig, 6);
            Put(Twig, Hand);
            User.exp = 0;
            Game.HoldOver(Hand, Line(0));
            if (frames >= 0)
            {
                Game.Lift();
                Game.Step(frames);
            }

            Game.Restart();
            outcomes.Add((Count(Twig), Count(Logs), User.exp));
            AssertBoardAgrees();
        }

        Assert.Equal([(1, 2, 2 * Tables.ElementItem[Logs].UserExp), (7, 0, 0)], outcomes.Order());
    }

    [Fact]
    public void A_large_element_pushes_aside_what_lies_where_it_is_dropped()
    {
        PutLine(Twig, 2);
        var sawmill = Put<Element>(Sawmill, Hand);

        DropOn(Line(0));

        Assert.Equal((Line(0), 2), (sawmill.Cell!.CellPos, Count(Twig)));
        Assert.All(InStartArea<Element>(), element => Assert.Equal(element.GetWorldPos(), element.Node.Position));
        AssertBoardAgrees();
    }

    [Fact]
    public void The_rain_grows_an_item_but_not_one_that_has_gone_or_is_being_dragged()
    {
        var (grows, gone, held) = (Put(Hut, Line(0)), Put(Twig, Line(2)), Put(Pebbles, Hand));
        Game.HoldOver(Hand, Line(4));

        Array.ForEach([grows, gone, held], element => element.ItemBud());
        gone.Delete();
        Game.Wait(1);

        Assert.Equal((0, 0, 1), (Count(Logs), Count(Cairn), Count(Pebbles)));
        Assert.True(Board.GetElement(Line(0)) is { ElementId: Cottage, ElementState: ElementState.Lock, LockTime: > 0 });
    }

    /// <summary>What the rain grows pops in with a splash, seen for half a second each time the element grows.</summary>
    [Fact]
    public void What_the_rain_grows_splashes_for_half_a_second()
    {
        Put(Twig, Line(0)).ItemBud();
        Game.WaitUntil(() => Board.GetElement(Line(0)) is { ElementId: Logs });
        var grown = Board.GetElement(Line(0))!;
        bool Splashes() => grown.Node.Find(Effects.RainGrowth + "(Clone)") is { ActiveInHierarchy: true };

        var at = Time.Now;
        List<bool> seen = [];
        foreach (var moment in new[] { 0.4, 0.6 })
        {
            Game.Wait(moment - (Time.Now - at));
            seen.Add(Splashes());
        }

        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// An armed member leans 0.3 towards the target and swells to 1.2 in half a second, then sinks back in the next half and leans
    /// in again, quickly at first and slowly at the end; the target itself stands still with its frame.
    /// </summary>
    [Fact]
    public void An_armed_member_pulses_towards_the_target_once_a_second()
    {
        var (target, member) = (Put<MergeElement>(Twig, Line(0)), Put<MergeElement>(Twig, Line(2)));
        var toward = Vector3.Normalize(target.GetWorldPos() - member.GetWorldPos());
        target.PrepareCompoundStateChanged(prepare: true, target.GetWorldPos(), target);
        member.PrepareCompoundStateChanged(prepare: true, target.GetWorldPos(), target);

        List<(double Scale, double Lean)> seen = [];
        foreach (var step in new[] { 0.5, 0.25, 0.25, 0.25, 0.25 })
        {
            Game.Wait(step);
            var sprite = member.SpriteRenderer.Node;
            seen.Add((Math.Round(sprite.Scale, 2), Math.Round(Vector3.Dot(sprite.LocalPosition - member.SpriteOriPos, toward), 2)));
        }

        (double Scale, double Lean)[] expected = [(1.2, 0.3), (1.19, 0.28), (1, 0), (1.19, 0.28), (1.2, 0.3)];
        Assert.All(expected.Zip(seen), pair =>
        {
            Assert.Equal(pair.First.Scale, pair.Second.Scale, tolerance: 0.02);
            Assert.Equal(pair.First.Lean, pair.Second.Lean, tolerance: 0.03);
        });
        Assert.Equal((1f, Vector3.Zero), (target.SpriteRenderer.Node.Scale, target.SpriteRenderer.Node.LocalPosition - target.SpriteOriPos));
    }
}
