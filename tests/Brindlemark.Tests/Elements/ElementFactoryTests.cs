using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ElementFactoryTests : ElementTest
{
    /// <summary>A resource building that a hammer works on, with productions to spare.</summary>
    private const int Pine = 10101;

    private static ElementGenerator Factory => ElementGenerator.Instance;

    [Fact]
    public void Every_row_makes_an_element_that_its_key_and_its_saved_kind_both_name()
    {
        foreach (var row in ElementTables.Kinds.SelectMany(Tables.ElementsOf))
        {
            var byKey = Factory.GenerateElement(row.Key.ToString())!;
            var bySave = Factory.GenerateElementWithElemntTypeWithId(byKey.ElementType, byKey.ElementId)!;

            Assert.Equal((row, row, byKey.GetType(), row.BoardSprite), (byKey.Row, bySave.Row, bySave.GetType(), byKey.SpriteName));
            byKey.Node.Destroy();
            bySave.Node.Destroy();
        }
    }

    [Fact]
    public void The_numbers_of_keys_and_of_saves_are_not_taken_for_each_other()
    {
        var (castleItem, resource) = (Tables.ElementCastleItem.Rows[0].Id, Tables.Elements.Rows[0].Id);

        Assert.Null(Factory.GenerateElement($"{castleItem},14"));
        Assert.Null(Factory.GenerateElement($"{resource},12"));
        Assert.Null(Factory.GenerateElementWithElemntTypeWithId(ElementType.ElementCastle, castleItem));
        Assert.Null(Factory.GenerateElementWithElemntTypeWithId(ElementType.ResourceElement, resource));
    }

    // A key names kinds as rewards do, a save as the board does: 7 and 13 are a castle item and a resource in a key, and any
    // number the key table lacks reads the wonder items.
    [Theory]
    [InlineData(7, "ElementCastleItem")]
    [InlineData(13, "ResourceElement")]
    [InlineData(14, "ElementWonderItem")]
    [InlineData(12, "ElementWonderItem")]
    [InlineData(3, "ElementWonderItem")]
    [InlineData(21, "ElementWonderItem")]
    public void A_key_reads_the_table_of_its_kind_number(int kind, string made)
    {
        var id = made switch
        {
            "ElementCastleItem" => Tables.ElementCastleItem.Rows[0].Id,
            "ResourceElement" => Tables.Elements.Rows[0].Id,
            _ => Tables.ElementWonderItem.Rows[0].Id,
        };

        var element = Factory.GenerateElement($"{id},{kind}");

        Assert.Equal(made, element?.GetType().Name);
        element?.Node.Destroy();
    }

    [Fact]
    public void A_last_level_item_is_a_function_building_of_the_item_kind()
    {
        var row = Tables.ElementItem.Rows.First(row => row.NextLevel == "-1");
        var element = Factory.GenerateElement(row)!;
        Assert.Equal((typeof(ElementFunctionBuliding), ElementType.ElementItem), (element.GetType(), element.ElementType));
        element.Node.Destroy();
    }

    [Fact]
    public void A_resource_can_be_moved_exactly_when_its_row_is_not_fixed() => Assert.All(Tables.Elements.Rows, row =>
    {
        var resource = Factory.GenerateElement(row)!;
        Assert.Equal((ElementType.BuildingElement, !row.IsFixed), (resource.ElementType, resource.CanMove));
        resource.Node.Destroy();
    });

    // A role item's key whose id has no row names a level of the current character's chain instead.
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(99, false)]
    public void A_role_item_key_without_a_row_takes_the_level_of_the_current_character(int level, bool made)
    {
        var role = Tables.Role.Rows.Last(row => Tables.ElementRoleItem.Rows.Any(item => item.Type == row.Element));
        RoleManager.Instance.CurrentRole = role;
        var chain = role.Element;
        var expected = Tables.ElementRoleItem.Rows.FirstOrDefault(row => row.Type == chain && row.Level == level);

        var element = Factory.GenerateElement($"119999,{(int)ItemType.ElementRoleItem},{level}");

        Assert.Equal(made, element is not null);
        Assert.Equal(expected, element?.Row);
        element?.Node.Destroy();
    }

    // With room for one, the first tool is placed and the two others wait together in one bubble two units above the element,
    // in front of everything.
    [Fact]
    public void Tools_without_room_wait_in_one_bubble_above_the_element()
    {
        var twig = Put<Element>(Twig, Line(0));
        Game.FillBoard(Logs, Line(1));
        var tools = Count(ElementId.Tool);

        Factory.CreateToolItem(3, twig);
        Game.Step();

        Assert.Equal(tools + 1, Count(ElementId.Tool));
        var bubble = Assert.Single(User.shopedBubbles);
        Assert.Equal((ElementId.Tool, 2), (bubble.RewardInfos.Single().RewardId, bubble.RewardInfos.Single().RewardCount));
        Assert.Equal(twig.GetWorldPos() with { Z = 0 } + new Vector3(0, 2, 0), bubble.pos);
    }

    // What an output places bursts out of the centre with its sparkles already on, not after a merge's vanish.
    [Fact]
    public void An_outputs_elements_sparkle_as_they_burst_out()
    {
        var twig = Put<Element>(Twig, Line(0));
        var before = InStartArea<Element>().ToList();

        Factory.CreateRewardsByOutput(10101, twig);
        Game.Step();

        var placed = InStartArea<Element>().Except(before).ToList();
        Assert.NotEmpty(placed);
        Assert.All(placed, element => Assert.True(element.EffectMerge is { Active: true }, $"{element.ElementId}"));
    }

    // Without room the first of an output's elements waits right above the centre, the others scattered by up to half a unit.
    [Fact]
    public void An_output_without_room_waits_in_bubbles_round_the_centre()
    {
        var twig = Put<Element>(Twig, Line(0));
        Game.FillBoard(Logs);

        Factory.CreateRewardsByOutput(10101, twig);
        Game.Step(2);

        var bubbles = User.shopedBubbles.Select(bubble => bubble.pos).ToList();
        Assert.Equal(3, bubbles.Count);
        Assert.All(bubbles.Skip(1), pos =>
        {
            Assert.InRange(pos.X - bubbles[0].X, -0.5f, 0.5f);
            Assert.InRange(pos.Y - bubbles[0].Y, -0.5f, 0.5f);
            Assert.Equal(bubbles[0].Z, pos.Z);
        });
        Assert.Contains(bubbles.Skip(1), pos => pos != bubbles[0]);
        Assert.Equal(twig.GetWorldPos().X, bubbles[0].X, tolerance: 0.001f);
    }

    // Only an element's main cell names it, and a jar, a fogged element or one in another state is passed over.
    [Fact]
    public void Elements_by_id_are_those_in_the_open_and_in_the_state_asked_for()
    {
        var open = Put<Element>(Sawmill, Line(0));
        var fogged = Put<Element>(Sawmill, new Vector2Int(-5, -2));
        fogged.Cell!.SetLockState(isLock: true, needAni: false);
        var busy = Put<Element>(Sawmill, new Vector2Int(-2, -2));
        var jar = ElementGenerator.Instance.GenerateJar(open.Row);
        Board.PutElementOnCell(jar, Board.GetCell(new Vector2Int(-1, 3)));
        Game.Step();
        (open.ElementState, busy.ElementState) = (ElementState.None, ElementState.Collecting);

        Assert.Equal([open], Factory.GetElementById(Sawmill, ElementState.None));
        Assert.Equal([busy], Factory.GetElementById(Sawmill, ElementState.Collecting));
    }

    [Fact]
    public void A_discovery_that_found_no_cell_still_brings_its_tools()
    {
        var homeless = NewItem(Twig);
        homeless.OriCellPos = Line(2);

        Factory.CreateToolItem(3, homeless);
        homeless.Node.Destroy();

        Assert.Equal(3, Count(ElementId.Tool));
        Assert.All(InStartArea<ElementProps>(), tool => Assert.InRange(Vector2Int.Distance(tool.Cell!.CellPos, Line(2)), 0, 1.5f));
    }

    [Fact]
    public void A_merge_result_that_is_saved_before_it_starts_comes_back_locked()
    {
        var hidden = Put<ElementItem>(Hut, Hand).GetCompoundElement();
        hidden.Node.Active = false;
        Board.PutElementOnCell(hidden, Board.GetCell(Line(0)));

        Game.Restart();

        Assert.True(Board.GetElement(Line(0)) is { ElementId: Cottage, ElementState: ElementState.Lock, LockTime: > 0 });
    }

    // The first hammer of a run, while its lesson is ahead, points the lesson at the nearest building that a hammer would help:
    // one that stands idle with more than one production left. A second hammer does not point again.
    [Theory]
    [InlineData("fresh", true)]
    [InlineData("two left", true)]
    [InlineData("one left", false)]
    [InlineData("producing", false)]
    public void The_first_hammer_points_at_the_nearest_building_that_it_would_help(string near, bool nearChosen)
    {
        User.finishGuider.Remove(GuideId.MagicHammer);
        NewUserGuideManager.Instance.UnFinishGuider.Add(GuideId.MagicHammer);
        Board.BoardElements.OfType<CollectElement>().Where(building => building.DRElements.TakesHammer).ToList()
            .ForEach(building => building.Delete());
        var (nearCell, farCell) = (Line(1), Line(5));
        var nearest = Put<CollectElement>(Pine, nearCell);
        Put<CollectElement>(Pine, farCell);
        switch (near)
        {
            case "two left":
                nearest.ProduceCount = nearest.AllProduceCount - 2;
                break;
            case "one left":
                nearest.ProduceCount = nearest.AllProduceCount - 1;
                break;
            case "producing":
                Assert.True(nearest.Produce());
                break;
        }

        var hints = Heard.Events<TriggerGuiderEventArgs>();
        Put<ElementProps>(ElementId.MagicHammer, Hand);
        Game.Step(4);
        Put<ElementProps>(ElementId.MagicHammer, Line(7));
        Game.Step(4);

        var hint = Assert.Single(hints, hint => hint.Type == 9);
        Assert.Equal(("5_50601", Board.GetCell(nearChosen ? nearCell : farCell)!.WorldPos), (hint.Param, hint.GuideElementPos));
    }

    // Until the castle's tool lesson is over the tools go to the cell that the lesson points at, however far the discovery
    // lies; the experience of the tool row is paid once for all of them, with the next grant of the props' merges.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void Tools_go_where_the_lesson_points_and_pay_their_experience_once(bool lesson, int tools)
    {
        if (lesson)
        {
            User.finishGuider.Remove(GuideId.CastleTools);
        }

        Tables.ElementProps.Replace(Tables.ElementProps[ElementId.Tool] with { UserExp = 7 });
        var twig = Put<Element>(Twig, Line(6));
        var exp = User.exp;

        Factory.CreateToolItem(3, twig);
        Game.Step();
        MergeLogic<ElementProps>.Instance.AddExpToUser(Vector3.Zero);

        Assert.Equal(lesson ? ElementId.Tool : null, IdAt(Clearing));
        Assert.Equal((tools, exp + 7), (Count(ElementId.Tool), User.exp));
    }
}
