using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>A new player's board as its build leaves it.</summary>
public sealed class BoardLoadingRuleTests : BoardTest
{
    // Only the start area and the areas open from the first start are furnished from the layout; every other area lies under
    // its clouds with nothing on it, and the saved board names the layout it was made from.
    [Fact]
    public void ANewBoardIsFurnishedOnlyWhereItIsOpenFromTheStart()
    {
        var layout = TzMapData.MapAreaData;
        var openFromStart = Tables.Area.Rows.Where(row => row.Type == (int)AreaUnlockType.OpenFromStart).Select(row => row.Id).Append(Map.StartArea).ToHashSet();

        foreach (var area in layout.AreaDatas.Where(area => area.area != 0).DistinctBy(area => area.area))
        {
            var cells = Board.Cells.Values.Where(cell => cell.Area == area.area).ToList();
            if (openFromStart.Contains(area.area))
            {
                Assert.All(cells, cell => Assert.Null(cell.Cloud));
                Assert.Contains(cells, cell => cell.Element is not null);
            }
            else if (!AreaLockManager.Instance.IsAreaUnlock(area.area))
            {
                Assert.All(cells, cell => Assert.Equal((true, null), (cell.Cloud is not null, cell.Element)));
            }
        }

        Assert.Equal((layout.MapVersion ?? "0", layout.MapId), (User.mapData.mapVersion, User.mapData.mapId));
        Assert.True(Map.IsMapInitFinished);
    }
}

/// <summary>A layout with tiles twice at one place and a sign too many, as an editing slip could leave it.</summary>
public sealed class DoubledTileTests : IDisposable
{
    private const int Locked = 3;

    private readonly EditedTables content = new();
    private readonly List<string> warnings = [];

    public void Dispose() => content.Dispose();

    // A cell tile at a place that has a cell makes none: the first in the layout's order gives the cell its area, and the
    // second is named in a warning. A second sign of a locked area stands on its cell but does not speak for the area; a sign
    // tile in an open area puts up nothing.
    [Fact]
    public void The_first_tile_at_a_place_holds_and_a_second_sign_stands_apart()
    {
        var layout = TileMapAreaSerialize.FromJson(File.ReadAllBytes(Path.Combine(EngineHost.DefaultContentDirectory, TzMapData.BuiltLayoutFile)));
        var locked = layout.FindArea(Locked)!;
        var (earlier, later, apart) = (locked.AreaMapDatas[0], locked.AreaMapDatas[1], locked.AreaMapDatas[^1]);
        var open = layout.FindArea(Map.StartArea)!.AreaMapDatas[0];
        layout.FindArea(2)!.AreaMapDatas.Add(TileInfo.At("cloud_area_9", earlier.ipos));
        layout.FindArea(4)!.AreaMapDatas.Add(TileInfo.At("cloud_area_4", later.ipos));
        locked.LoackDatas.Add(TileInfo.At(TileInfo.SignName, apart.ipos));
        layout.FindArea(Map.StartArea)!.LoackDatas.Add(TileInfo.At(TileInfo.SignName, open.ipos));
        File.WriteAllBytes(Path.Combine(content.Folder, TzMapData.BuiltLayoutFile), layout.ToJson());

        using var game = GameDriver.Start(content.Options with
        {
            LogSink = (level, line) => warnings.AddRange(level == LogLevel.Warning && line.StartsWith("已存在", StringComparison.Ordinal) ? [line] : []),
        });

        var board = game.Board;
        string[] doubled = [$"已存在：{earlier.ipos} {earlier.name}", $"已存在：{later.ipos} cloud_area_4"];
        Assert.Equal(doubled.Order(StringComparer.Ordinal), warnings.Order(StringComparer.Ordinal));
        Assert.Equal((9, Locked), (board.GetCell(earlier.ipos)!.Area, board.GetCell(later.ipos)!.Area));
        var places = layout.AreaDatas.SelectMany(area => area.AreaMapDatas).Select(tile => tile.ipos).Distinct().Count();
        Assert.Equal(Enumerable.Range(100, places), board.Cells.Values.Select(cell => cell.LayerID).Order());

        var second = board.GetCell(apart.ipos)!.AreaLock;
        Assert.NotNull(second);
        Assert.Same(board.GetCell(locked.LoackDatas[0].ipos)!.AreaLock, board.AreaLocks[Locked]);
        Assert.NotSame(second, board.AreaLocks[Locked]);
        Assert.Null(board.GetCell(open.ipos)!.AreaLock);
    }
}
