using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>A newer layout hands out what it adds to opened areas, once and only for the listed elements.</summary>
public sealed class LayoutUpgradeRuleTests : BoardTest
{
    private static List<BubbleInfo> Bubbles => User.shopedBubbles;

    /// <summary>Writes the stored layout back as an older one, changed by the case.</summary>
    private static void StoreOlder(string version, Action<TileMapAreaSerializeDat> change)
    {
        var stored = FileUtils.ReadSerializedFile<TileMapAreaSerializeDat>(MapAdapter.OrgMapDataFileName)!;
        stored.MapVersion = version;
        change(stored);
        FileUtils.SaveFileSerialized(stored, MapAdapter.OrgMapDataFileName);
    }

    // The change is what the stored layout lacks of the shipped one at a tile: the tile itself, or the same id.
    [Theory]
    [InlineData("new", true, true, 1)]
    [InlineData("new", false, true, 0)]
    [InlineData("new", true, false, 0)]
    [InlineData("other id", true, true, 1)]
    [InlineData("other id", true, false, 0)]
    [InlineData("none", true, true, 0)]
    public void AListedTileNewOrChangedInAnOpenedAreaArrivesAsOneBubbleAbove(string change, bool opened, bool listed, int bubbles)
    {
        var area = opened ? Map.StartArea : User.unlockedArea;
        var tile = TzMapData.MapAreaData.FindArea(area)!.ElementDatas.First(tile => tile.IsElement);
        tile.InitElement();
        var standing = IdAt(tile.ipos);
        StoreOlder("0", stored =>
        {
            var tiles = stored.FindArea(area)!.ElementDatas;
            if (change == "new")
            {
                tiles.RemoveAll(old => old.ipos == tile.ipos);
            }
            else if (change == "other id")
            {
                tiles.Single(old => old.ipos == tile.ipos).ElementId = Pebbles;
            }
        });
        Tables.TilemapUpdate.Add(new DRTilemapUpdate(1, listed ? tile.ElementId : Pebbles));

        MapAdapter.Instance.UpdateMap();
        MapAdapter.Instance.UpdateMap();
        Game.Step();

        Assert.Equal(bubbles, Bubbles.Count);
        Assert.All(Bubbles, bubble => Assert.Equal(
            (tile.pos + new Vector3(0, 2.5f, 0), tile.ElementId, 1),
            (bubble.pos, bubble.RewardInfos.Single().RewardId, bubble.RewardInfos.Single().RewardCount)));
        Assert.Equal(standing, IdAt(tile.ipos));
    }

    // At the first start, versions up to 0.0.8 are owed the rows of their table that lie in opened areas, each as one bubble
    // 2.5 above its tile.
    [Theory]
    [InlineData("0.0.8", Map.StartArea, 1)]
    [InlineData("0.0.9", Map.StartArea, 0)]
    [InlineData("1.0.0", Map.StartArea, 0)]
    [InlineData("0.0.8", 2, 0)]
    public void AnOldVersionIsOwedItsTableAtTheFirstStart(string version, int area, int bubbles)
    {
        using var content = new EditedTables();
        content.Replace("008update", new DR008update(1, Twig, area, "-5,0", Tables.ElementItem[Twig].Show, ""));
        using var game = GameDriver.Start(content.Options with { Services = local => local with { AppVersion = version } });

        var owed = GameEntry.User.shopedBubbles.Where(bubble => bubble.RewardInfos is [{ RewardId: Twig }]).ToList();
        Assert.Equal(bubbles, owed.Count);
        Assert.All(owed, bubble => Assert.Equal(BoardGrid.TilePosition(Clearing) + new Vector3(0, 2.5f, 0), bubble.pos));
    }

    [Fact]
    public void ALayoutOfTheStoredVersionDeliversNothingAndLeavesTheFile()
    {
        var tile = TzMapData.MapAreaData.FindArea(Map.StartArea)!.ElementDatas.First(tile => tile.IsElement);
        tile.InitElement();
        StoreOlder(TzMapData.MapAreaData.MapVersion!, stored => stored.FindArea(Map.StartArea)!.ElementDatas.RemoveAll(old => old.ipos == tile.ipos));
        var before = FileUtils.ReadFile(MapAdapter.OrgMapDataFileName);
        Tables.TilemapUpdate.Add(new DRTilemapUpdate(1, tile.ElementId));

        MapAdapter.Instance.UpdateMap();
        Game.Step();

        Assert.Empty(Bubbles);
        Assert.Equal(before, FileUtils.ReadFile(MapAdapter.OrgMapDataFileName));
    }

    /// <summary>
    /// A stored version that is no whole number delivers nothing and is written anew with the shipped layout; a lower whole
    /// number, even below zero, delivers as any older layout does, in a large bubble that is not locked.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("abc", 0)]
    [InlineData("1.5", 0)]
    [InlineData("99999999999", 0)]
    [InlineData(null, 0)]
    [InlineData("-1", 1)]
    public void A_stored_version_that_is_no_whole_number_is_replaced_without_a_delivery(string? version, int bubbles)
    {
        var tile = TzMapData.MapAreaData.FindArea(Map.StartArea)!.ElementDatas.First(tile => tile.IsElement);
        tile.InitElement();
        StoreOlder(version!, stored => stored.FindArea(Map.StartArea)!.ElementDatas.RemoveAll(old => old.ipos == tile.ipos));
        Tables.TilemapUpdate.Add(new DRTilemapUpdate(1, tile.ElementId));

        MapAdapter.Instance.UpdateMap();
        Game.Step();

        Assert.Equal(bubbles, Bubbles.Count);
        Assert.All(Bubbles, bubble => Assert.Equal((0, false), (bubble.bubbleType, bubble.RewardInfos.Single().isLock)));
        var rewritten = FileUtils.ReadSerializedFile<TileMapAreaSerializeDat>(MapAdapter.OrgMapDataFileName)!;
        Assert.Equal(TzMapData.MapAreaData.MapVersion, rewritten.MapVersion);
        Assert.NotNull(rewritten.GetElementInfoWithAreaAndPosition(Map.StartArea, tile.ipos));
    }

    [Fact]
    public void AnOnlyOneBuildingMetOnTheBoardIsNotDeliveredAgainUntilReset()
    {
        const int Grove = 10307;
        var met = (CollectElement)ElementGenerator.Instance.GenerateElement($"{Grove},{(int)ItemType.ResourceElement}")!;
        MapAdapter.Instance.AddOneDrElement(met);
        met.Node.Destroy();
        var tile = TileInfo.At(Tables.Elements[Grove].Show, Clearing);

        MapAdapter.Instance.PutOnMap(tile);
        Game.Step();
        Assert.Empty(Bubbles);

        MapAdapter.Instance.Reset();
        MapAdapter.Instance.PutOnMap(tile);
        Game.Step();
        Assert.Equal(tile.pos + new Vector3(0, 2.5f, 0), Assert.Single(Bubbles).pos);
    }

    /// <summary>Each kind is looked up in its own table, buildings and resources both in the building table; other kinds have none.</summary>
    [Theory]
    [InlineData(10503, ElementType.BuildingElement, true)]
    [InlineData(10503, ElementType.ResourceElement, true)]
    [InlineData(10599, ElementType.ResourceElement, false)]
    [InlineData(40107, ElementType.ElementItem, true)]
    [InlineData(70101, ElementType.ElementCastleItem, true)]
    [InlineData(70101, ElementType.ElementCastle, false)]
    [InlineData(10503, ElementType.ElementExtra, false)]
    public void AnElementIsInTheTableOfItsKind(int id, ElementType kind, bool contained)
    {
        var element = ElementGenerator.Instance.GenerateElement(Tables.Elements[10503])!;
        element.Setup(Tables.Element((ItemType)kind, id) ?? Tables.Elements[10503] with { Id = id }, kind);

        Assert.Equal(contained, MapAdapter.IsTableContainElement(element));
    }
}
