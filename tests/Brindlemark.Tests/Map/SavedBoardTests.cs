using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class SavedBoardTests : BoardTest
{
    private const int Crop = 190101;

    private static int Bubbles => User.shopedBubbles.Count;

    [Fact]
    public void ARestartShowsTheSameBoard()
    {
        Put(Sawmill, Clearing);
        Game.DragCell(LooseTwig, new(2, 0));
        Game.DragCell(-1, 3, 0, 3);
        Game.Wait(2);
        var before = Picture();
        Game.Restart();
        Assert.Equal(before, Picture());
        AssertBoardAgrees();
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(40)]
    public void AQuitDuringADragOrAMergeLosesNothing(int framesAfterTheDrop)
    {
        var worth = CountOf(Twig) + 3 * CountOf(Logs);
        Game.HoldOver(LooseTwig, new(-1, 1));
        if (framesAfterTheDrop >= 0)
        {
            Game.Lift();
            Game.Step(framesAfterTheDrop);
        }

        Game.Restart();
        Assert.Equal(worth, CountOf(Twig) + 3 * CountOf(Logs));
        AssertBoardAgrees();
    }

    [Fact]
    public void ElementsAreSavedBeforeTheyHaveStarted()
    {
        Board.PutElementOnCell(NewItem(Logs), Board.GetCell(Clearing));
        var hidden = NewItem(Cairn);
        Board.PutElementOnCell(hidden, Board.GetCell(new(-5, 1)));
        hidden.Node.Active = false;
        Game.Restart();
        Assert.Equal((Logs, Cairn), (IdAt(Clearing), IdAt(new(-5, 1))));
    }

    /// <summary>
    /// A saved countdown comes back with the seconds to its end; one more than a week away with six hours; one that has ended with
    /// none, but a crop keeps how long ago it ended.
    /// </summary>
    [Theory]
    [InlineData(false, 3600, 3600)]
    [InlineData(false, 8 * 86400, 21600)]
    [InlineData(false, 604800, 604800)]
    [InlineData(false, 604801, 21600)]
    [InlineData(false, -100, 0)]
    [InlineData(true, -100, -100)]
    [InlineData(true, 8 * 86400, 21600)]
    public void ASavedCountdownComesBackWithTheSecondsToItsEnd(bool crop, long endsIn, float left)
    {
        var element = ElementGenerator.Instance.GenerateElement($"{(crop ? Crop : Twig)},{(int)(crop ? ItemType.ElementCrop : ItemType.ElementItem)}")!;
        element.Restore(new CellElementData { countDownTime = Utils.GetTimeNow() + endsIn });
        Assert.Equal(left, element.StoreCountDownTime);
        element.Node.Destroy();
    }

    /// <summary>A countdown paused 500 s ago with 200 s left is moved on by the pause, in the record too, and the pause ends.</summary>
    [Fact]
    public void APausedCountdownIsMovedOnByItsPause()
    {
        var now = Utils.GetTimeNow();
        var record = new CellElementData { pauseTime = now - 500, countDownTime = now - 300 };
        var twig = NewItem(Twig);
        twig.Restore(record);
        Assert.Equal((200f, now + 200, 0L, 0L), (twig.StoreCountDownTime, record.countDownTime, record.pauseTime, twig.PauseTime));
        twig.Node.Destroy();
    }

    /// <summary>A countdown saved on the board is resumed by a restart.</summary>
    [Fact]
    public void ARestartResumesASavedCountdown()
    {
        var twig = Board.GetElement(LooseTwig)!;
        var end = Utils.GetTimeNow() + 3600;
        twig.CellElementData.countDownTime = end;
        Game.Restart();
        Assert.Equal(end - Utils.GetTimeNow(), Board.GetElement(LooseTwig)!.StoreCountDownTime, tolerance: 1);
    }

    [Fact]
    public void ALargeElementWhosePlaceHasLeftTheLayoutIsNotPlaced()
    {
        var cells = Put(Sawmill, Clearing).Cells;

        // Moved to the start area's edge, the footprint hangs over the castle grounds.
        foreach (var cell in cells)
        {
            var moved = cell.CellPos + new Vector2Int(7, 0);
            User.mapData.mapdatas.RemoveAll(record => record.gridPosition == moved);
            cell.UserMapData.gridPosition = moved;
        }

        Game.Restart();
        Assert.Equal(0, CountOf(Sawmill));
        AssertBoardAgrees();
        Assert.Equal(1, Bubbles);
    }

    // A cell that the last save did not know is fogged, outside the start area, and opened again at once from a neighbour that
    // could take an element; from there the opening runs on through the fog behind it.
    [Fact]
    public void ACellNewToTheLayoutOpensFromOpenGroundAndLetsTheFogBehindItGo()
    {
        Vector2Int added = new(1, 5), behind = new(1, 6), further = new(3, 9);
        Assert.Equal((100, false), (Board.GetCell(added)!.Area, Board.GetCell(added)!.IsLock));
        Assert.True(Board.GetCell(behind)!.IsLock && Board.GetCell(further)!.IsLock);
        var fogged = Board.Cells.Values.Count(cell => cell.IsLock);

        User.mapData.mapdatas.RemoveAll(record => record.gridPosition == added);
        Game.Restart();

        Assert.Equal((false, false, false), (Board.GetCell(added)!.IsLock, Board.GetCell(behind)!.IsLock, Board.GetCell(further)!.IsLock));
        Assert.InRange(Board.Cells.Values.Count(cell => cell.IsLock), 0, fogged - 2);
    }

    [Fact]
    public void ANewerLayoutDeliversItsListedNewElementsOnce()
    {
        var old = FileUtils.ReadSerializedFile<TileMapAreaSerializeDat>(MapAdapter.OrgMapDataFileName)!;
        old.MapVersion = "0";
        old.FindArea(Map.StartArea)!.ElementDatas.RemoveAll(tile => tile.ipos == LooseTwig || tile.ElementId == Pebbles);
        old.FindArea(Map.StartArea + 1)!.ElementDatas.Clear();
        FileUtils.SaveFileSerialized(old, MapAdapter.OrgMapDataFileName);
        Tables.TilemapUpdate.Add(new DRTilemapUpdate(1, Twig));

        MapAdapter.Instance.UpdateMap();
        MapAdapter.Instance.UpdateMap();
        Game.Step();
        Assert.Equal(1, Bubbles);
    }

    [Fact]
    public void RecordsThatCannotComeBackLeaveFreeCells()
    {
        Put(Logs, new(-5, 0)).CellElementData.elementId = 1;
        Put(Logs, new(-5, 1)).CellElementData.elementType = "Dragon";
        var coin = Tables.ElementProps.Rows.First(row => row is { Type: 1, Unlock: 1 });
        var record = Put(Logs, new(-5, 2)).CellElementData;
        (record.elementType, record.elementId) = (nameof(ElementType.ElementProp), coin.Id);
        var coins = User.coin;

        Game.ExpectError("Dragon");
        Game.Restart();
        Assert.All(Enumerable.Range(0, 3), y => Assert.Contains(new Vector2Int(-5, y), Board.UnlockEmptyCells.Keys));
        Assert.Equal(coins + coin.Num, User.coin);
        Assert.Equal(Twig, IdAt(LooseTwig));
    }

    /// <summary>
    /// Coins do not come back onto the board: a coin that a tap collects pays its coins at once, while those that no tap
    /// collects, and any under a cloud, share one payment of the compensation's coins.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2 * 5)]
    [InlineData(0, false, 100)]
    [InlineData(1, true, 5 + 100)]
    public void SavedCoinsArePaidOutAndTheUncollectableOnesOnceInAll(int unlock, bool oneUnderACloud, int paid)
    {
        const int Coin = 50101;
        using var content = new EditedTables();
        content.Replace("ElementProps", [.. Tables.ElementProps.Rows.Select(row => row.Id == Coin ? row with { Unlock = unlock } : row)]);
        using var game = GameDriver.Start(content.Options);
        game.Place<Element>(Coin, new Vector2Int(-5, 1));
        var second = oneUnderACloud
            ? GameEntry.User.mapData.mapdatas.First(record => record.isCloud)
            : game.Place<Element>(Coin, new Vector2Int(-5, 2)).Cell!.UserMapData;
        second.isMainPoint = true;
        second.CellElementData ??= new CellElementData { elementType = nameof(ElementType.ElementProp), elementId = Coin, isElement = true };
        var coins = GameEntry.User.coin;

        game.Restart();

        Assert.Equal(coins + paid, GameEntry.User.coin);
        Assert.Null(game.Board.GetElement(new Vector2Int(-5, 1)));
    }

    /// <summary>
    /// A retired prop of 50205 is counted for the diamonds that the version letter pays, any other retired prop only dropped; a
    /// record of a resource element brings nothing back. Each leaves its cell free.
    /// </summary>
    [Theory]
    [InlineData(nameof(ElementType.ElementProp), 50205, 1)]
    [InlineData(nameof(ElementType.ElementProp), 50299, 0)]
    [InlineData(nameof(ElementType.ResourceElement), 40101, 0)]
    public void RetiredRecordsAreDroppedAndTheRetiredDiamondPropCounted(string type, int id, int counted)
    {
        var record = Put(Logs, Clearing).CellElementData;
        (record.elementType, record.elementId) = (type, id);
        UserSaveMapData.Instance.DeleteLevelDiamond = 0;
        Game.Restart();
        Assert.Contains(Clearing, Board.UnlockEmptyCells.Keys);
        Assert.Equal(counted, UserSaveMapData.Instance.DeleteLevelDiamond);
    }

    /// <summary>
    /// A record of the retired role items 110406 to 110408 comes back as 110405; the one before them stays as it was. Our
    /// chains end below 110405, so these tables are given one.
    /// </summary>
    [Theory]
    [InlineData(110406, 110405)]
    [InlineData(110407, 110405)]
    [InlineData(110408, 110405)]
    [InlineData(110404, 110404)]
    public void ARetiredRoleItemComesBackAsTheOneBeforeIt(int saved, int restored)
    {
        using var content = new EditedTables();
        var top = Tables.ElementRoleItem[110404];
        content.Replace("ElementRoleItem", [.. Tables.ElementRoleItem.Rows, top with { Id = 110405 }]);
        using var game = GameDriver.Start(content.Options);
        game.Place<Element>(Logs, Clearing);
        var record = game.Board.GetElement(Clearing)!.CellElementData;
        (record.elementType, record.elementId) = (nameof(ElementType.ElementRoleItem), saved);

        game.Restart();

        Assert.True(game.Board.GetElement(Clearing) is ElementRoleItem { ElementId: var id } && id == restored);
    }

    /// <summary>A building of which there may be only one comes back once, however many records name it.</summary>
    [Fact]
    public void AnOnlyOneBuildingThatIsSavedTwiceComesBackOnce()
    {
        var id = MapAdapter.OnlyOneDrElementsId[0];
        foreach (var cell in new[] { Clearing, new Vector2Int(-5, -3) })
        {
            var record = Put(Logs, cell).CellElementData;
            (record.elementType, record.elementId) = (nameof(ElementType.BuildingElement), id);
        }

        Game.Restart();
        Assert.Equal(1, CountOf(id));
        AssertBoardAgrees();
    }

    /// <summary>A kind is named by its name alone: a number, a list of names or a padded name is no kind, and its record is skipped.</summary>
    [Theory]
    [InlineData("4")]
    [InlineData("-3")]
    [InlineData("ElementItem, ElementBox")]
    [InlineData(" ElementItem")]
    [InlineData("elementitem")]
    public void ARecordWhoseKindIsNoKindNameIsSkipped(string kind)
    {
        Put(Logs, Clearing).CellElementData.elementType = kind;
        Game.ExpectError(kind.Trim());
        Game.Restart();
        Assert.Null(IdAt(Clearing));
        Assert.Contains(Clearing, Board.UnlockEmptyCells.Keys);
    }

    [Fact]
    public void ADamagedLayoutFileIsWrittenAnew()
    {
        FileUtils.WriteFile(MapAdapter.OrgMapDataFileName, [1, 2, 3]);
        Game.Restart();
        var stored = FileUtils.ReadSerializedFile<TileMapAreaSerializeDat>(MapAdapter.OrgMapDataFileName)!;
        Assert.Equal(TzMapData.MapAreaData.MapVersion, stored.MapVersion);
        Assert.All(stored.AreaDatas.SelectMany(area => area.ElementDatas), tile => Assert.NotEqual(0, tile.ElementId));
        Assert.Equal(0, Bubbles);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPlayKeepsCellsIndexFreeSetsAndSaveInAgreement(int seed)
    {
        const int Actions = 1000;
        var random = new RandomSource(seed);
        for (var area = 2; area <= 3; area++)
        {
            Board.UnLockAreaWithArea(area);
            WaitForClearSky();
        }

        for (var action = 1; action <= Actions; action++)
        {
            PlayOneMove(random);
            if (action % 25 == 0)
            {
                Game.Wait(2.5);
                AssertBoardAgrees();
            }

            if (action % 200 == 0)
            {
                var before = Picture();
                Game.Restart();
                Assert.Equal(before, Picture());
            }
        }

        Assert.True(User.merge3to1 + User.merge5to2 > 10, "The play never reached the board.");
    }

    private void PlayOneMove(RandomSource random)
    {
        if (Input.HitTest(Screen.Size / 2) is { } inTheWay && inTheWay.GetInParent<UGuiForm>() is not null)
        {
            Game.Escape();
        }

        var from = random.Pick([.. Board.BoardElements]);
        var alike = Board.BoardElements.Where(element => element.ElementId == from.ElementId).ToList();
        var openCell = random.Pick([.. Board.Cells.Values.Where(cell => cell.Cloud is null)]);
        var anywhere = openCell.CellPos + new Vector2Int(random.Range(-1, 2), 0);
        switch (random.Range(0, 10))
        {
            case 0:
                Game.TapCell(anywhere);
                break;
            case 1:
                Game.TapCell(from.Cell!.CellPos);
                break;
            case 2 or 3:
                if (Board.UnlockEmptyCells.Count > 10)
                {
                    Board.PutElementOnMap(
                        NewItem(random.Pick([Twig, Twig, Logs, Pebbles, Cairn, Sawmill - 1])), anywhere, findSameCell: true);
                }

                break;
            case 4 or 5:
                Game.DragCell(random.Pick(from.Cells).CellPos, anywhere);
                break;
            default:
                Game.DragCell(from.Cell!.CellPos, random.Pick(alike).Cell!.CellPos);
                break;
        }

        Game.Step(random.Range(0, 20));
    }
}
