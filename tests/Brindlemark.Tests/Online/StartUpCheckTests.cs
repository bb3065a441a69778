/*
 * Quits and relaunches the game against scripted replies, then reads which requests the new start
 * sent and which record it ended with. The two theories set a local level, lay out a check reply
 * and a download, and clear the request notes after the quit, so their counts cover the second
 * start alone. The last test reloads inside a running game instead. xUnit builds a new instance
 * for each case, so neither backend nor game carries over.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>At start-up the backend's record is fetched only when the check says its level is higher.</summary>
public sealed class StartUpCheckTests : IDisposable
{
    private readonly WatchedBackend backend = new();
    private readonly GameDriver game;

    public StartUpCheckTests() => game = GameDriver.Start(backend.Options);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("""{"level":5}""", 0, 5)]
    [InlineData("""{"level":4}""", 0, 5)]
    [InlineData("""{"level":6}""", 1, 9)]
    [InlineData("-1", 0, 5)]
    [InlineData("", 0, 5)]
    [InlineData("{level", 0, 5)]
    [InlineData(null, 0, 5)]
    public void OnlyAHigherLevelFetchesTheRecord(string? check, int downloads, int level)
    {
        GameEntry.User.Level = 5;
        // The round trip through the serializer gives a separate record, so raising its level
        // leaves the local one at 5. No check reply holds a 9, so a final 9 can come only from the
        // download.
        var cloud = SaveSerializer.Deserialize<BmUserData>(SaveSerializer.Serialize(GameEntry.User));
        cloud.level = 9;
        backend.Replies[NetworkConfig.GetUserDataAddress] = $$"""{"userData":"{{Wire.Pack(SaveSerializer.Serialize(cloud))}}"}""";
        backend.Replies[NetworkConfig.CheckUserDataByUIDAddress] = check;
        game.Quit();
        backend.Requests.Clear();
        // A null reply goes out as an error status and "{level" is broken JSON; both are logged as
        // errors, while "-1" and an empty body pass without one.
        if (check is null or "{level")
        {
            game.ExpectError("NetWork");
        }

        game.Launch().WaitUntilLoaded();

        Assert.Single(backend.Requests, request => request.Path == NetworkConfig.CheckUserDataByUIDAddress);
        Assert.Equal(downloads, backend.Requests.Count(request => request.Path == NetworkConfig.GetUserDataAddress));
        Assert.Equal(level, GameEntry.User.level);
    }

    /// <summary>
    /// The check ends with one event whatever happens. An open developer panel sends nothing; a failed download forgets the
    /// reply; a download that answers "-1" or cannot be read leaves the local record and keeps the reply.
    /// </summary>
    [Theory]
    [InlineData(true, """{"level":13}""", "record", 0, 0, null, 12)]
    [InlineData(false, """{"level":12}""", "record", 1, 0, 12, 12)]
    [InlineData(false, """{"level":13}""", "record", 1, 1, 13, 13)]
    [InlineData(false, "-1", "record", 1, 0, null, 12)]
    [InlineData(false, """{"level":13}""", null, 1, 1, null, 12)]
    [InlineData(false, """{"level":13}""", "-1", 1, 1, 13, 12)]
    [InlineData(false, """{"level":13}""", "garbled", 1, 1, 13, 12)]
    public void TheCheckEndsOnceWithTheReplyItKept(
        bool gmOpen, string check, string? download, int checks, int downloads, int? reported, int level)
    {
        GameEntry.User.Level = 12;
        var cloud = SaveSerializer.Deserialize<BmUserData>(SaveSerializer.Serialize(GameEntry.User));
        cloud.level = 13;
        // The last arm passes "-1" on as the body and null on as an error status.
        backend.Replies[NetworkConfig.GetUserDataAddress] = download switch
        {
            "record" => $$"""{"userData":"{{Wire.Pack(SaveSerializer.Serialize(cloud))}}"}""",
            "garbled" => """{"userData":"bm90IGEgcmVjb3Jk"}""",
            _ => download,
        };
        backend.Replies[NetworkConfig.CheckUserDataByUIDAddress] = check;
        game.Quit();
        backend.Requests.Clear();
        if (download is null or "garbled")
        {
            game.ExpectError("NetWork");
        }

        // Launch and wait are split so that the panel flag and the listener are in place before
        // loading has run its course.
        game.Launch();
        GMConfigManager.Instance.IsGmOpen = gmOpen;
        var ends = Heard.Events<CheckUserDataEventArgs>();
        game.WaitUntilLoaded();

        Assert.Equal(checks, backend.Requests.Count(request => request.Path == NetworkConfig.CheckUserDataByUIDAddress));
        Assert.Equal(downloads, backend.Requests.Count(request => request.Path == NetworkConfig.GetUserDataAddress));
        // Assert.Single demands exactly one event and returns it. A reply of 12 equals the local
        // level, so it is reported without a download.
        Assert.Equal(reported, Assert.Single(ends).CheckUserDataEntity?.level);
        Assert.Equal(level, GameEntry.User.level);
    }

    /// <summary>The check belongs to the start of the app: a reload of the island asks nothing.</summary>
    [Fact]
    public void AReloadOfTheIslandChecksNothing()
    {
        backend.Requests.Clear();
        var ends = Heard.Events<CheckUserDataEventArgs>();
        SceneLoadManager.Jump2Loading();
        game.WaitUntilLoaded();

        // The request count alone would not prove it: with the developer panel open the check
        // sends nothing, yet still ends with its event.
        Assert.Empty(ends);
        Assert.DoesNotContain(backend.Requests, request => request.Path == NetworkConfig.CheckUserDataByUIDAddress);
    }
}
