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
        var cloud = SaveSerializer.Deserialize<BmUserData>(SaveSerializer.Serialize(GameEntry.User));
        cloud.level = 9;
        backend.Replies[NetworkConfig.GetUserDataAddress] = $$"""{"userData":"{{Wire.Pack(SaveSerializer.Serialize(cloud))}}"}""";
        backend.Replies[NetworkConfig.CheckUserDataByUIDAddress] = check;
        game.Quit();
        backend.Requests.Clear();
        if (check is null or "{level")
        {
            game.ExpectError("NetWork");
        }

        game.Launch().WaitUntilLoaded();

        Assert.Single(backend.Requests, request => request.Path == NetworkConfig.CheckUserDataByUIDAddress);
        Assert.Equal(downloads, backend.Requests.Count(request => request.Path == NetworkConfig.GetUserDataAddress));
        Assert.Equal(level, GameEntry.User.level);
    }
}
