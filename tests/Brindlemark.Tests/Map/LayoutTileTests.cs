using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>What the names of the layout's tiles stand for, and the small tools that draw and try them.</summary>
public sealed class LayoutTileTests : BoardTest
{
    /// <summary>An element tile finds its kind by its second word and its row by its whole name; an unknown row leaves it as it was.</summary>
    [Theory]
    [InlineData("element_merge_wood_7", ElementType.ElementItem, 40107)]
    [InlineData("element_resource_ruin", ElementType.BuildingElement, 10503)]
    [InlineData("element_building_ruin", ElementType.BuildingElement, 10599)]
    [InlineData("element_merge_nothing", ElementType.ElementProp, 7)]
    public void AnElementTileFindsItsKindAndItsRow(string name, ElementType type, int id)
    {
        var ruin = Tables.Elements[10503];
        Tables.Elements.Add(ruin with { Id = 10599, Show = "element_building_ruin" });
        var tile = new TileInfo { name = name, ElementType = ElementType.ElementProp, ElementId = 7 };

        tile.InitElement();

        Assert.Equal((type, id), (tile.ElementType, tile.ElementId));
    }

    [Fact]
    public void AnUnknownKindWordIsAnAuthoringError()
    {
        var error = Assert.Throws<FormatException>(() => new TileInfo { name = "element_tree_x" }.InitElement());
        Assert.Equal("物品命名不符合规范,物品名为：element_tree_x", error.Message);
    }

    [Theory]
    [InlineData("cloud_area_7", 7)]
    [InlineData("cloud_7", 0)]
    [InlineData("ground_open", 0)]
    public void ACellTileIsUnderTheCloudsOfTheAreaItNames(string name, int area) => Assert.Equal(area, new TileInfo { name = name }.CloudArea);

    /// <summary>Only the first record of an area is searched, though a later one of the same number holds the position.</summary>
    [Fact]
    public void ALookupSearchesTheFirstRecordOfAnAreaOnly()
    {
        var cell = new Vector2Int(4, 2);
        var layout = new TileMapAreaSerializeDat
        {
            AreaDatas = [new AreaData { area = 3 }, new AreaData { area = 3, ElementDatas = [TileInfo.At("element_merge_wood_7", cell)] }],
        };
        Assert.Null(layout.GetElementInfoWithAreaAndPosition(3, cell));

        layout.AreaDatas[0].ElementDatas.Add(TileInfo.At("element_merge_wood_6", cell));
        Assert.Equal("element_merge_wood_6", layout.GetElementInfoWithAreaAndPosition(3, cell)?.name);
    }

    /// <summary>A tile of variants shows the same one at a position on every load; one with animation frames too refuses to draw.</summary>
    [Fact]
    public void AVariantDependsOnThePositionAloneAndTwoKindsOfPicturesRefuse()
    {
        Sprite[] variants = [.. new[] { "icon_lock", "icon_check", "icon_clock", "icon_diamond" }.Select(name => Kit.Sprite(name)!)];
        var tile = new TzTile("ground_grass") { m_RandomSprites = variants };
        var cells = Enumerable.Range(-6, 12).SelectMany(x => Enumerable.Range(-6, 12).Select(y => new Vector2Int(x, y))).ToList();
        var first = cells.ConvertAll(cell => tile.GetSprite(cell));
        Assert.Equal(first, cells.ConvertAll(cell => new TzTile("ground_grass") { m_RandomSprites = variants }.GetSprite(cell)));
        Assert.True(first.Distinct().Count() > 1);

        Game.ExpectError("RandomSprites and AnimatedSprites can't exist at the same time");
        tile.m_AnimatedSprites = variants;
        Assert.Null(tile.GetSprite(new Vector2Int(5, -2)));
    }

    /// <summary>Drawing skips tiles without a picture, and a redraw clears the map first, also for no list at all.</summary>
    [Fact]
    public void ARedrawClearsTheMapAndSkipsTilesWithoutAPicture()
    {
        var map = MapTools.NewTilemap(new Node("Tiles"), "Ground", 0);
        var pictured = TileInfo.At("ground_grass", new Vector2Int(1, 1));
        pictured.Tile = new TzTile("ground_grass", Kit.Sprite("icon_lock"));
        MapTools.SetTileMap(map, [pictured, TileInfo.At("ground_bare", new Vector2Int(2, 1))]);
        Assert.Equal(1, map.Count);

        MapTools.RefreshTileMap(map, []);
        Assert.Equal(0, map.Count);
        MapTools.SetTileMap(map, [pictured]);
        MapTools.RefreshTileMap(map, null);
        Assert.Equal(0, map.Count);
    }

    /// <summary>The layout tool's merge rule: five make two, three make one, and four make one with one left over.</summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 2, 0)]
    [InlineData(7, 2, 1)]
    [InlineData(8, 3, 0)]
    public void TheToolMergesFiveIntoTwoAndThreeIntoOne(int total, int output, int remain) =>
        Assert.Equal((output, remain), TzLoadData.MergeRules(total));

    /// <summary>The tool looks for a free neighbour to the left, the right, above and below, in that order.</summary>
    [Theory]
    [InlineData("", -1, 0)]
    [InlineData("L", 1, 0)]
    [InlineData("LR", 0, 1)]
    [InlineData("LRU", 0, -1)]
    [InlineData("LRUD", 0, 0)]
    public void TheToolFindsTheFirstFreeNeighbourInItsOrder(string taken, int x, int y)
    {
        var item = new DRbuildingItem(1, 0, 1, "item", "", 1, 0, 0, 0, "");
        var tool = new Node("Tool").Add(new TzLoadData([item], []));
        var at = new Vector2Int(5, 5);
        var sides = new Dictionary<char, Vector2Int> { ['L'] = new(-1, 0), ['R'] = new(1, 0), ['U'] = new(0, 1), ['D'] = new(0, -1) };
        foreach (var side in taken)
        {
            tool.MoveItemInfo[at + sides[side]] = new MoveInfo(new Node("Item"), item, 0);
        }

        var free = tool.FindBlackPos(at);
        Assert.Equal(taken.Length == 4 ? Vector2Int.Zero : at + new Vector2Int(x, y), free);
    }
}
