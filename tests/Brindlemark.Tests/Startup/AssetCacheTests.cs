namespace Brindlemark.Tests;

public sealed class AssetCacheTests : IDisposable
{
    private readonly List<string> errors = [];
    private readonly GameDriver game;

    public AssetCacheTests()
    {
        game = GameDriver.Start(new DriverOptions { ThrowOnError = false, LogSink = (level, line) => errors.AddRange(level == LogLevel.Error ? [line] : []) });
        errors.Clear();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task Both_key_forms_reach_an_asset_and_a_missing_one_gives_none_with_one_error()
    {
        var byPath = AssetLoadManager.LoadSys<object>("Assets/_Brindlemark/MapData/MapAreaData.asset");
        Assert.Same(TzMapData.MapAreaData, byPath);
        Assert.Same(byPath, AssetLoadManager.LoadSys<object>("Assets/_Brindlemark/MapData/MapAreaData.asset"));
        Assert.NotNull(AssetLoadManager.LoadSys<object>("Bubble"));
        Assert.Empty(errors);

        Assert.Null(AssetLoadManager.LoadSys<object>("NoSuchAsset"));
        Assert.Contains("NoSuchAsset", Assert.Single(errors));

        object? delivered = "nothing yet";
        Assert.Null(await AssetLoadManager.LoadAssetAsync<Sprite>("NoSuchSprite", asset => delivered = asset));
        Assert.Null(delivered);
        Assert.Same(LoadedScene.None, await AssetLoadManager.LoadScene("NoSuchScene", LoadSceneMode.Additive));
    }

    [Fact]
    public void The_cache_serves_its_own_kind_and_keeps_nothing_for_a_missing_name()
    {
        var cache = AssetPreload.Instance;
        var sprite = cache.GetAsset<Sprite>("icon_coin");
        Assert.NotNull(sprite);
        Assert.Same(sprite, cache.GetAsset<Sprite>("icon_coin"));
        Assert.Same(sprite, cache.GetAsset<object>("icon_coin"));

        Assert.Null(cache.GetAsset<Sprite>("NoSuchSprite"));
        Assert.Null(cache.GetAsset<Sprite>("NoSuchSprite"));
        Assert.Equal(2, errors.Count);
    }
}
