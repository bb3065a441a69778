/*
 * Starts the game on a data folder that holds the three old save files and checks the one record
 * they are merged into. StartWith writes the files before the launch and stops at the loading
 * form, so a test can look at the record while the old files still exist. The tests then check
 * which values are carried over, reset or replaced, and when the old files are deleted.
 */
using System.Text;

namespace Brindlemark.Tests;

public sealed class MigrationTests
{
    private const string Cells = """[{"Area":1,"gridPosition":{"X":2,"Y":3}}]""";
    private const string Tasks = """{"finishTaskIdList":[1,2],"onFinishTaskId":3}""";

    /// <summary>
    /// Several values are chosen to differ from what the migration must produce: maxEnergy 0,
    /// maxExp 1, unlockedArea 1, a foreign uid and a running session count.
    /// </summary>
    private const string Player = """
        {"name":"Ada","level":4,"exp":6,"coin":50,"diamond":9,"energy":40,"maxEnergy":0,"maxExp":1,"unlockedArea":1,"uid":"old","session":8,
         "workerData":{"1":{"state":2}},"shopItemBuyCount":{"101":2},"unLockPlant":{"7":{"state":1}},"lastVersion":"0.9.0",
         "floatingObjectRewardCount":3,"_todayWatchSpecialChestAdTimes":2}
        """;

    /// <summary>
    /// The board may be an object with a map id or a bare array of cells; the bare array gives map
    /// id 0.
    /// </summary>
    [Theory]
    [InlineData($$"""{"mapId":5,"mapdatas":{{Cells}}}""", 5)]
    [InlineData(Cells, 0)]
    public void Old_files_become_one_saved_record(string board, int mapId)
    {
        using var game = StartWith(("MapData", board), ("UserData", Player), ("UserTask", Tasks));
        var user = GameEntry.User;

        Assert.Equal(("Ada", 4, 6, Tables.Level[4].Exp, 50, 9), (user.name, user.level, user.exp, user.maxExp, user.coin, user.diamond));
        // These are not carried over: energy 40 and maxEnergy 0 both become 100, area 1 becomes 2,
        // the uid becomes the device's id and the session count restarts at 0.
        Assert.Equal((100, 100, 2, GameEntry.Device.Id, 0), (user.energy, user.maxEnergy, user.unlockedArea, user.uid, user.session));
        Assert.Equal((2, 1, 2), (user.shopItemBuyCount["101"], (int)user.unLockPlant["7"].state, user.todayWatchSpecialChestAdTimes));
        // The old lastVersion ends up as the first downloaded version, and no last update version
        // is set.
        Assert.Equal(("0.9.0", null), (user.firstDownloadVersion, user.lastUpdateVersion));
        Assert.False(user.floatingObjectShowGuide || user.isFreshManSaleNew || user.isNeedRefreshShop);
        Assert.Equal((mapId, new Vector2Int(2, 3)), (user.mapData.mapId, Assert.Single(user.mapData.mapdatas).gridPosition));
        Assert.Equal([1, 2], user.taskData.finishTaskIdList);

        // The old files stay until the board has been built from what they hold.
        Assert.True(FileUtils.FileExists("MapData") && FileUtils.FileExists("UserData") && FileUtils.FileExists("UserTask"));
        game.WaitUntilLoaded();
        Assert.False(FileUtils.FileExists("MapData") || FileUtils.FileExists("UserData") || FileUtils.FileExists("UserTask"));

        // The old files are gone by now, so the name can only come from the newly saved record.
        game.Launch().WaitUntil(game.IsOpen<LoadingForm>);
        Assert.Equal("Ada", GameEntry.User.name);
    }

    /// <summary>
    /// The task file is missing here, while the same board and player migrate when it is present.
    /// Nothing may be half applied: level, coins and board are those of a new player.
    /// </summary>
    [Fact]
    public void A_migration_that_fails_leaves_a_clean_new_player_and_the_old_files()
    {
        using var game = StartWith(("MapData", Cells), ("UserData", Player));

        Assert.NotEmpty(game.ExpectedErrors);
        Assert.Equal((1, 0), (GameEntry.User.level, GameEntry.User.coin));
        Assert.Empty(GameEntry.User.mapData.mapdatas);
        Assert.True(FileUtils.FileExists("MapData") && FileUtils.FileExists("UserData"));
    }

    /// <summary>Runs a start up to the loading form, which is the first to ask for the record.</summary>
    private static GameDriver StartWith(params (string Name, string Json)[] files)
    {
        var game = new GameDriver();
        game.ExpectError("cannot be migrated");
        foreach (var (name, json) in files)
        {
            // An old file is compressed UTF-8 JSON with a single property named after the file,
            // such as {"MapData":...}.
            File.WriteAllBytes(
                Path.Combine(game.DataDirectory, name),
                CompressTools.Compress(Encoding.UTF8.GetBytes($"{{\"{name}\":{json}}}")));
        }

        game.Launch().WaitUntil(game.IsOpen<LoadingForm>);
        return game;
    }
}
