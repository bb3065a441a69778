/*
 * Compares the lookups of DataUtils with values read straight from the tables of a started game.
 * The words in the test data choose the table from which the expected name, level and row are
 * read; an empty name or level leaves that check out, while an empty row still expects null. A
 * second test covers the splitting of an entry text into parts keyed by position.
 */
using System.Globalization;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The name, level and row of an element asked for by the kind numbers of the board, each kind in its own table.</summary>
public sealed class ElementLookupTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    // Kind 12 names a merge item for the name and the row, but a resource for the level; kind 4 has a name and a level and no
    // row; kinds without a table of their own answer 0, 1 and none.
    [Theory]
    [InlineData(ItemType.ElementItem, 40103, "item", "item", "")]
    [InlineData(ItemType.BuildingElement, 40103, "item", "", "item")]
    [InlineData(ItemType.BuildingElement, 10103, "", "resource", "")]
    [InlineData(ItemType.ResourceElement, 10103, "resource", "one", "resource")]
    [InlineData(ItemType.ElementProp, 50102, "prop", "zero", "prop")]
    [InlineData(ItemType.ElementBox, 0, "box", "zero", "box")]
    [InlineData(ItemType.ElementCastleItem, 70102, "castle", "castle", "castle")]
    [InlineData(ItemType.ElementWonderItem, 0, "wonder", "wonder", "wonder")]
    [InlineData(ItemType.ElementPlant, 90102, "plant", "plant", "plant")]
    [InlineData(ItemType.ElementFruit, 100102, "fruit", "fruit", "fruit")]
    [InlineData(ItemType.ElementRoleItem, 110102, "role", "role", "role")]
    [InlineData(ItemType.ElementCastle, 70102, "zero", "one", "")]
    [InlineData(ItemType.ElementCrop, 0, "zero", "one", "")]
    [InlineData(ItemType.ElementBuy, 200101, "zero", "one", "")]
    [InlineData(ItemType.Coin, 0, "zero", "one", "")]
    public void Each_kind_is_looked_up_in_its_own_table(ItemType kind, int id, string name, string level, string row)
    {
        // An id of 0 in the test data asks for one from the table itself, so these cases hold no
        // fixed id. Coin has no table here and keeps 0.
        id = id != 0 ? id : kind switch
        {
            ItemType.ElementBox => Tables.ElementBox.Rows[0].Id,
            ItemType.ElementWonderItem => Tables.ElementWonderItem.Rows[1].Id,
            ItemType.ElementCrop => Tables.ElementCrop.Rows[0].Id,
            _ => 0,
        };
        ElementRow? Row(string table) => table switch
        {
            "item" => Tables.ElementItem[id],
            "resource" => Tables.Elements[id],
            "prop" => Tables.ElementProps[id],
            "box" => Tables.ElementBox[id],
            "castle" => Tables.ElementCastleItem[id],
            "wonder" => Tables.ElementWonderItem[id],
            "plant" => Tables.ElementPlant[id],
            "fruit" => Tables.ElementFruit[id],
            "role" => Tables.ElementRoleItem[id],
            _ => null,
        };
        // Plants and fruits hold the number of their name as text, so it is parsed. A word that is
        // no table, such as "zero", gives no row and so the name 0.
        int Name() => Row(name) switch
        {
            DRElementPlant plant => int.Parse(plant.Name, CultureInfo.InvariantCulture),
            DRElementFruit fruit => int.Parse(fruit.Name, CultureInfo.InvariantCulture),
            DRElementItem item => item.Name,
            DRElements resource => resource.Name,
            DRElementProps prop => prop.Name,
            DRElementBox box => box.Name,
            DRElementCastleItem castle => castle.Name,
            DRElementWonderItem wonder => wonder.Name,
            DRElementRoleItem role => role.Name,
            _ => 0,
        };
        // Resources answer with MaxLevel; a level word that names another table needs an existing
        // row that is a ChainRow, or the cast or the read throws.
        int Level() => level switch
        {
            "zero" => 0,
            "one" => 1,
            "resource" => Tables.Elements[id].MaxLevel,
            _ => ((ChainRow)Row(level)!).Level,
        };

        if (name.Length > 0)
        {
            Assert.Equal(Name(), DataUtils.getElementNameKeyByTypeAndId(kind, id));
        }

        if (level.Length > 0)
        {
            Assert.Equal(Level(), DataUtils.getElementLevelByTypeAndId(kind, id));
        }

        // Compared by reference: the lookup must hand out the table's own row, and an equal copy
        // would fail.
        Assert.Same(Row(row), DataUtils.getElementDataByTypeAndId(kind, id));
    }

    [Theory]
    [InlineData("4_10101_2|1_0_50", "4 10101 2;1 0 50")]
    [InlineData("a", "a")]
    [InlineData("|x_y", ";x y")]
    public void A_text_of_entries_is_split_by_the_place_of_each_entry(string text, string expected)
    {
        var split = DataUtils.twiDataSerializater(text);

        // Keys run from 0 without a gap. An empty entry keeps its place: "|x_y" gives two keys,
        // and x and y stand under key 1.
        Assert.Equal(Enumerable.Range(0, split.Count), split.Keys.Order());
        Assert.Equal(expected, string.Join(';', split.OrderBy(entry => entry.Key).Select(entry => string.Join(' ', entry.Value))));
    }
}
