/*
 * Plants values in the player's record that play would not produce, then checks that the game
 * starts, runs on and keeps the progress. Most tests play first to get a real save, quit, rewrite
 * the file through Edit and launch again; one lets a server answer with the edited record instead.
 * After some play they restart, so the final checks see the record as it stands after another
 * start. Level and diamonds are set to known numbers beforehand, to tell one record from another.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemark.Tests;

/// <summary>
/// Records that the game would never write, but that an edited save or a hostile server can bring: the game starts and plays
/// with them, and what the player has stays.
/// </summary>
public sealed class AbsurdRecordTests
{
    /// <summary>A field of the record, as a path through its JSON, and what stands there.</summary>
    public static TheoryData<string, string> Absurdities => new()
    {
        { "shopItemBuyCount", """{"a good":5}""" },
        { "unLockElementItem", """{"an item":{"state":0,"merge":false}}""" },
        { "unLockElementItem", """{"40101":null}""" },
        { "currentOrders", "[null]" },
        { "shopedBubbles", "[null]" },
        { "shopedBubbles", "[{},{}]" },
        { "unGetRewardItems", "[null]" },
        { "taskData.taskList", "[null]" },
        { "taskData.taskList", "[{}]" },
        { "taskData.taskList", """[{"task":{},"taskDescs":[{}],"TaskState":2}]""" },
        { "taskStoredData", "\"not base 64\"" },
        { "taskStoredData", "\"bm90IGpzb24=\"" },
        { "activityRecordCopy", "\"-1\"" },
        { "lastWatchADTime", "\"\"" },
        { "buyLifeTime", "\"-1\"" },
        { "receiveLifeTime", "{}" },
        { "unlockedArea", "2147483647" },
        { "icon", "\"a picture that no avatar has\"" },
        { "unLockWonderItem", """{"a wonder":{"state":0,"merge":true},"60101":{"state":-7,"merge":true}}""" },
        { "unLockBuyItem", """{"-1":{"state":9,"merge":false}}""" },
        { "todaySpeedUpTimes", "-2147483648" },
        { "preAdSpeedUpTime", "-9223372036854775808" },
        { "adSpeedUpRefreshTime", "9223372036854775807" },
        { "lastGetShopGiftTime", "9223372036854775807" },
        { "lifeShopBuyCount", """{"2":-2147483648,"a slot":3}""" },
        { "monthDiamondReceiveTime", """{"1":9223372036854775807}""" },
        { "monthDiamondReceiveTime", """{"1":-9223372036854775808}""" },
        { "monthDiamondTime", """{"1":-9223372036854775808,"a card":5}""" },
        { "monthDiamondTime", """{"1":9223372036854775807}""" },
        { "monthDiamondReceiveTimes", """{"1":-2147483648}""" },

        // A stamp of ticks where seconds belong lies beyond the calendar's last day.
        { "lastWatchsSpecialChestAdTime|shopRefreshTime", "638000000000000000|0" },
        { "monthDiamondTime|monthDiamondReceiveTime", """{"1":1780740000}|{"1":638000000000000000}""" },
        { "lastGetShopGiftTime", "-638000000000000000" },

        // A single value of another kind than its field is that value missing, not a record to set aside.
        { "openMusic", "1" },
        { "language", "\"7\"" },
        { "castleStep", "1.5" },
        { "currentOrderPlayStartTime", "null" },
        { "weatherCountdownTime", "\"x\"" },
        { "name", "12345" },
        { "trackedWonderLvs", "5" },

        { "currentOrders|currentOrderPlayStartTime", """[{"id":-1,"type":4,"weight":30,"difficulty":2,"diamond":2,"count":3,"orderItemState":1,"orderType":0,"showSlot":0}]|1780308000""" },
        { "taskData.taskList.0.taskDescs", "[null]" },
        { "activityRecordCopy", "\"\"" },
        { "activityRecordCopy", "\"bm90IGEgc2F2ZQ==\"" },
        { "shopItemBuyCount", """{"1":0,"2":0}""" },

        // In a list or a map, only the entry that cannot be read is left out; a missing list or map is an empty one.
        { "shopItemBuyCount", """{"101":"7","102":1.5,"103":null,"104":1}""" },
        { "roleRotation", """{"1":null,"2":[]}""" },
        { "pointBuyArea", """[null,"x",2]""" },
        { "maxElementIds", "null" },
        { "finishGuider", "null" },
        { "currentOrders", """[5,{"id":"x"}]""" },
        { "receiveLifeTime", Missing },
        { "shopItemBuyCount", """{"101":1,"101":2}""" },
        { "unLockElementItem", """{"40101":{"state":1,"merge":false},"40101":{"state":1,"merge":true}}""" },
        { "floatingObjectRefreshCountToday", "-2147483648" },
        { "adFloatingObjectRefreshCountToday", "-2147483648" },

        // Versions of a build to come, and a name far longer than any screen shows.
        { "nowVersion|lastVersion|lastUpdateVersion|firstDownloadVersion", "\"99.0.0\"|\"98.1.0\"|\"97.0.0\"|\"999999999.0.0\"" },
        { "name", $"\"{new string('x', 1 << 20)}\"" },
    };

    /// <summary>
    /// Asks Edit to remove the field instead of setting it. The text is not valid JSON, so it
    /// cannot be mistaken for a value to plant, and it differs from "null", which leaves the field
    /// in place.
    /// </summary>
    private const string Missing = "(missing)";

    /// <summary>A field out of its range, and what the game then holds.</summary>
    public static TheoryData<string, string, string> OutOfRange => new()
    {
        { "maxEnergy", "-2147483648", "cap" },
        { "maxEnergy", "-1", "cap" },
        { "unGetRewardItems", """[{"id":0,"type":1,"count":-2147483648,"dropType":0}]""", "coins" },
        { "unGetRewardItems", """[{"id":0,"type":2,"count":-5,"dropType":0}]""", "diamonds" },
        { "exp", "-2147483648", "experience" },
    };

    /// <summary>
    /// The last argument picks the check made after the switch value; the empty reward list is
    /// checked whatever it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_costs_nothing_and_plays_as_the_nearest_sane_one(string field, string value, string kept)
    {
        using var game = new GameDriver();
        game.Launch().WaitUntilLoaded();
        (GameEntry.User.Level, GameEntry.User.diamond, GameEntry.User.coin) = (3, 7777, 555);
        // The starting point for the energy check below: from 40, ten minutes of play must bring
        // at least 43.
        game.SetEnergy(40);
        game.Restart();
        game.Quit();
        var save = HostileRecordTests.PathOf(game, BmUserData.FileName);
        File.WriteAllBytes(save, Edit(File.ReadAllBytes(save), field, value));

        game.Launch().WaitUntilLoaded();
        game.DismissPopUps();
        game.FastForward(TimeSpan.FromMinutes(10));
        game.Restart();

        var user = GameEntry.User;
        HostileRecordTests.AssertLocal(game);
        switch (kept)
        {
            case "cap":
                // A cap of -1 or -2147483648 has to read as the starting energy. The range then
                // shows that energy still refills under it and does not pass it.
                Assert.Equal(BmUserData.StartEnergy, user.maxEnergy);
                Assert.InRange(user.energy, 43, BmUserData.StartEnergy);
                break;
            case "coins":
                // A waiting reward of -2147483648 coins must take nothing from the 555 the player
                // had.
                Assert.Equal(555, user.coin);
                break;
            case "experience":
                Assert.InRange(user.exp, 0, user.maxExp);
                break;
        }

        // Rewards with a negative count must not stay waiting, or they would be met again at the
        // next start.
        Assert.Empty(user.unGetRewardItems);
    }

    [Theory]
    [MemberData(nameof(Absurdities))]
    public void A_save_with_absurd_entries_starts_plays_and_keeps_the_progress(string field, string value)
    {
        using var game = new GameDriver();
        game.Launch().WaitUntilLoaded();
        (GameEntry.User.Level, GameEntry.User.diamond) = (3, 7777);
        game.Restart();
        // The first tasks must be in the save before it is edited, because one path leads into
        // "taskData.taskList.0" and Edit needs that entry to exist.
        HostileRecordTests.WaitForTheFirstTasks(game);
        int[] tasks = [.. TaskManager.Instance.TaskList.Select(task => task.Id).Order()];
        game.Quit();
        var save = HostileRecordTests.PathOf(game, BmUserData.FileName);
        File.WriteAllBytes(save, Edit(File.ReadAllBytes(save), field, value));

        game.Launch().WaitUntilLoaded();
        HostileRecordTests.AssertLocal(game);
        game.DismissPopUps();
        OpenTheFormsThatReadTheRecord(game);
        game.FastForward(TimeSpan.FromMinutes(6));
        game.Restart();

        HostileRecordTests.AssertLocal(game);
        // An empty set is a subset of any other, so without this check the next one could pass
        // with nothing compared. The next one asks that the earlier tasks are all still there;
        // further tasks may have joined them.
        Assert.NotEmpty(tasks);
        Assert.Subset(TaskManager.Instance.TaskList.Select(task => task.Id).ToHashSet(), tasks.ToHashSet());
        // No file set aside as damaged: the odd entry must be dealt with by itself, without giving
        // up the whole record.
        Assert.Empty(Directory.GetFiles(game.DataDirectory, "*.damaged"));
        Assert.DoesNotContain(game.Tips, HostileRecordTests.IsProgressKept);
    }

    [Theory]
    [MemberData(nameof(Absurdities))]
    [InlineData("maxEnergy", "-5")]
    public void A_higher_record_with_absurd_entries_is_adopted_and_plays_and_the_local_one_is_kept(string field, string value)
    {
        using var server = new LoopbackServer();
        using var game = HostileRecordTests.PlayedOn(server);
        // The server's record starts as a copy of the local one. Level 4 and 5 diamonds mark it,
        // so the checks can tell it from the local record with its 7777 diamonds.
        var cloud = HostileRecordTests.OnDisk(game);
        (cloud.level, cloud.diamond) = (4, 5);
        // Edit works on the bytes of a save, so a freshly serialized record can be edited just
        // like a file. The answer is in place before the launch.
        server.Tamper = HostileRecordTests.Answering(check: 4, Edit(SaveSerializer.Serialize(cloud), field, value));

        game.Launch().WaitUntilLoaded();
        game.DismissPopUps();
        OpenTheFormsThatReadTheRecord(game);
        game.FastForward(TimeSpan.FromMinutes(6));
        game.Restart();

        Assert.Equal((4, 5), (GameEntry.User.level, GameEntry.User.diamond));
        Assert.Empty(Directory.GetFiles(game.DataDirectory, "*.damaged"));
        // Exactly one copy of the replaced record may exist; Assert.Single fails on none or
        // several. It is read back to prove that it holds the local 7777 diamonds and not the
        // server's 5.
        var kept = Directory.GetFiles(game.DataDirectory, BmUserData.FileName + "_before_*");
        Assert.Equal(7777, SaveSerializer.Deserialize<BmUserData>(File.ReadAllBytes(Assert.Single(kept))).diamond);
    }

    /// <summary>
    /// The file may name a number that is none (NaN) or endless, which no field of the record can use: it reads as missing.
    /// A camera at such a place shows nothing of the board, and a rain's countdown of it never ends.
    /// </summary>
    [Theory]
    [InlineData("cameraSavePositioin|cameraSaveSize", """{"X":"NaN","Y":"NaN","Z":0}|"Infinity" """)]
    [InlineData("cameraSavePositioin|cameraSaveSize", """{"X":"-Infinity","Y":5,"Z":"NaN"}|"NaN" """)]
    [InlineData("weatherCountdownTime|preWeatherCountdownTime", "\"Infinity\"|\"NaN\"")]
    [InlineData("weatherCountdownTime|preWeatherCountdownTime", "\"-Infinity\"|\"Infinity\"")]
    public void A_number_that_is_not_finite_reads_as_missing(string field, string value)
    {
        using var game = new GameDriver();
        game.Launch().WaitUntilLoaded();
        (GameEntry.User.Level, GameEntry.User.diamond) = (3, 7777);
        game.Restart();
        game.Quit();
        var save = HostileRecordTests.PathOf(game, BmUserData.FileName);
        File.WriteAllBytes(save, Edit(File.ReadAllBytes(save), field, value));

        game.Launch().WaitUntilLoaded();
        game.Wait(3);
        // Checked here and again after play and a restart, so a number that turns endless while
        // playing, or comes back from the save, is caught too.
        AssertFinite();
        game.FastForward(TimeSpan.FromMinutes(6));
        game.Restart();
        game.Wait(3);

        AssertFinite();
        HostileRecordTests.AssertLocal(game);
        Assert.Empty(Directory.GetFiles(game.DataDirectory, "*.damaged"));

        static void AssertFinite()
        {
            var user = GameEntry.User;
            // Takes the live camera as well as the stored fields, since either could hold the bad
            // number. A failure prints all ten, which shows where it stands.
            float[] numbers =
            [
                .. Components(BoardCamera.Main.Node.Position), BoardCamera.Main.Size, .. Components(user.cameraSavePositioin),
                user.cameraSaveSize, user.weatherCountdownTime, user.preWeatherCountdownTime,
            ];
            Assert.All(numbers, number => Assert.True(float.IsFinite(number), $"{number} in {string.Join(", ", numbers)}"));
        }

        static float[] Components(Vector3 at) => [at.X, at.Y, at.Z];
    }

    /// <summary>
    /// Asserts nothing itself; the callers' later checks tell whether the progress survived the
    /// opening of these forms.
    /// </summary>
    private static void OpenTheFormsThatReadTheRecord(GameDriver game)
    {
        foreach (var form in (UIFormId[])[UIFormId.ShopForm, UIFormId.LifeShopForm, UIFormId.DiamondShopForm, UIFormId.OrderForm, UIFormId.DailyTaskForm])
        {
            GameEntry.UI.OpenUIForm(form);
            game.Wait(1);
            game.DismissPopUps();
        }
    }

    /// <summary>A save file with fields of its record replaced by JSON values; several are parted by a bar.</summary>
    private static byte[] Edit(byte[] saveFile, string paths, string values)
    {
        // A save is compressed JSON text with the record under "BmUserData"; the last line packs
        // it the same way again.
        var json = JsonNode.Parse(CompressTools.Decompress(saveFile))!;
        // Paths and values are paired by position, and Zip stops at the shorter list, so both need
        // the same number of bars and no value may contain one.
        foreach (var (path, value) in paths.Split('|').Zip(values.Split('|')))
        {
            var parts = path.Split('.');
            // Walks to the parent of the field, reading a part as an index where the parent is a
            // list. "taskData.taskList.0.taskDescs" goes through taskData, taskList and its first
            // entry, and leaves "taskDescs" to be set; a path of one name stays at the record
            // itself. Each parent must exist, and the last part must name a field, not an index.
            var node = parts[..^1].Aggregate(json["BmUserData"]!, (parent, part) => parent is JsonArray list ? list[int.Parse(part)]! : parent[part]!);
            if (value == Missing)
            {
                node.AsObject().Remove(parts[^1]);
            }
            else
            {
                // The text "null" parses to a null node, which is written as a JSON null. A parsed
                // object is not looked into here, so one that names a key twice is written out
                // with both.
                node[parts[^1]] = JsonNode.Parse(value);
            }
        }

        return CompressTools.Compress(Encoding.UTF8.GetBytes(json.ToJsonString()));
    }
}
