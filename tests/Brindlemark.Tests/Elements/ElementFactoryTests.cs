using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ElementFactoryTests : ElementTest
{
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
}
