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
    };

    [Theory]
    [MemberData(nameof(Absurdities))]
    public void A_save_with_absurd_entries_starts_plays_and_keeps_the_progress(string field, string value)
    {
        using var game = new GameDriver();
        game.Launch().WaitUntilLoaded();
        (GameEntry.User.Level, GameEntry.User.diamond) = (3, 7777);
        game.Restart();
        int[] tasks = [.. TaskManager.Instance.TaskList.Select(task => task.Id).Order()];
        game.Quit();
        var save = HostileRecordTests.PathOf(game, BmUserData.FileName);
        File.WriteAllBytes(save, Edit(File.ReadAllBytes(save), field, value));

        game.Launch().WaitUntilLoaded();
        HostileRecordTests.AssertLocal(game);
        game.DismissPopUps();
        game.FastForward(TimeSpan.FromMinutes(6));
        game.Restart();

        HostileRecordTests.AssertLocal(game);
        Assert.NotEmpty(tasks);
        Assert.Subset(TaskManager.Instance.TaskList.Select(task => task.Id).ToHashSet(), tasks.ToHashSet());
        Assert.False(File.Exists(save + ".damaged"));
    }

    [Theory]
    [InlineData("shopItemBuyCount", """{"a good":5}""")]
    [InlineData("unLockElementItem", """{"40101":null}""")]
    [InlineData("unlockedArea", "2147483647")]
    public void A_higher_record_with_absurd_entries_is_adopted_and_plays_and_the_local_one_is_kept(string field, string value)
    {
        using var server = new LoopbackServer();
        using var game = HostileRecordTests.PlayedOn(server);
        var cloud = HostileRecordTests.OnDisk(game);
        (cloud.level, cloud.diamond) = (4, 5);
        server.Tamper = HostileRecordTests.Answering(check: 4, Edit(SaveSerializer.Serialize(cloud), field, value));

        game.Launch().WaitUntilLoaded();
        game.DismissPopUps();
        game.FastForward(TimeSpan.FromMinutes(6));
        game.Restart();

        Assert.Equal((4, 5), (GameEntry.User.level, GameEntry.User.diamond));
        var kept = Directory.GetFiles(game.DataDirectory, BmUserData.FileName + "_before_*");
        Assert.Equal(7777, SaveSerializer.Deserialize<BmUserData>(File.ReadAllBytes(Assert.Single(kept))).diamond);
    }

    /// <summary>A save file with one field of its record replaced by a JSON value.</summary>
    private static byte[] Edit(byte[] saveFile, string path, string value)
    {
        var json = JsonNode.Parse(CompressTools.Decompress(saveFile))!;
        var parts = path.Split('.');
        var node = parts[..^1].Aggregate(json["BmUserData"]!, (parent, part) => parent[part]!);
        node[parts[^1]] = JsonNode.Parse(value);
        return CompressTools.Compress(Encoding.UTF8.GetBytes(json.ToJsonString()));
    }
}
