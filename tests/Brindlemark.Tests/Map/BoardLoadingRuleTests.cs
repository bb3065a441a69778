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
