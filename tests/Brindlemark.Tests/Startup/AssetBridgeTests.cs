/*
 * Drives the running game's resource component through its callback requests and checks what comes
 * back. Failure texts, and in some tests a marker word for success, go into one list, so comparing
 * the list shows the outcome and any extra callback. A test instance starts its own game and waits
 * until no load is pending, because the tests compare the waiting count with exact numbers.
 * Refusals are checked without running a frame, while real loads need a few frames before their
 * callbacks arrive.
 */
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The answers of the bridge that serves tables, forms, sounds and scenes by address.</summary>
public sealed class AssetBridgeTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();
    private readonly List<string> answers = [];

    public AssetBridgeTests() => game.WaitUntil(() => GameEntry.Resource.LoadWaitingAssetCount == 0);

    private static AssetResourceComponent Bridge => GameEntry.Resource;

    public void Dispose() => game.Dispose();

    /// <summary>A name that is no address is refused at once, each kind of request with its own words.</summary>
    [Theory]
    [InlineData("asset", "", "Asset name is invalid.")]
    [InlineData("asset", "UI/icon_coin.png", "Asset name 'UI/icon_coin.png' is invalid.")]
    [InlineData("asset", "assets/UI/icon_coin.png", "Asset name 'assets/UI/icon_coin.png' is invalid.")]
    [InlineData("binary", "", "Binary asset name is invalid.")]
    [InlineData("binary", "DataTables/Level.bytes", "Binary asset name 'DataTables/Level.bytes' is invalid.")]
    [InlineData("scene", "", "Scene asset name is invalid.")]
    [InlineData("scene", "Scenes/Annex.scene", "Scene asset name 'Scenes/Annex.scene' is invalid.")]
    [InlineData("scene", "Assets/Scenes/Annex.txt", "Scene asset name 'Assets/Scenes/Annex.txt' is invalid.")]
    public void A_name_that_is_no_address_is_refused_at_once(string kind, string name, string message)
    {
        switch (kind)
        {
            case "asset":
                Bridge.LoadAsset(name, _ => answers.Add("loaded"), answers.Add);
                break;
            case "binary":
                Bridge.LoadBinary(name, _ => answers.Add("loaded"), answers.Add);
                break;
            default:
                Bridge.LoadScene(name, () => answers.Add("loaded"), answers.Add);
                break;
        }

        // No frame has run since the request, so a refusal that came a frame late would leave the
        // list empty and fail here. The zero shows that a refused name never joins the waiting
        // loads.
        Assert.Equal([message], answers);
        Assert.Equal(0, Bridge.LoadWaitingAssetCount);
    }

    /// <summary>What was loaded once is answered from the cache; what the catalogue lacks leaves no entry.</summary>
    [Fact]
    public void An_asset_is_loaded_once_and_a_missing_one_is_not_cached()
    {
        var coin = AssetUtility.GetUIAsset("icon_coin");
        var missing = AssetUtility.GetUIAsset("Nothing");
        // Announced before the requests, so that the error naming the missing file is already
        // expected when it is logged.
        game.ExpectError("Nothing.png");
        List<object> delivered = [];
        Bridge.LoadAsset(coin, delivered.Add, answers.Add);
        Bridge.LoadAsset(missing, delivered.Add, answers.Add);
        Bridge.LoadAsset(coin, delivered.Add, answers.Add);
        // The count is of requests, not of addresses: the coin is asked for twice and still makes
        // two of the three.
        Assert.Equal(3, Bridge.LoadWaitingAssetCount);
        game.Step(3);

        Assert.Equal(["Can not load this asset from asset database."], answers);
        Assert.Equal(2, delivered.Count);
        Assert.Same(delivered[0], delivered[1]);
        Assert.Same(delivered[0], Bridge.GetCachedAsset(coin));
        // An empty address is answered like an unknown one, with false here and null below, and
        // does not throw.
        Assert.Equal((true, false, false), (Bridge.HasCachedAsset(coin), Bridge.HasCachedAsset(missing), Bridge.HasCachedAsset("")));
        Assert.Null(Bridge.GetCachedAsset(""));
    }

    /// <summary>An unload of a scene that was never added, or of no address at all, is ignored without a word.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("Scenes/Annex.scene")]
    [InlineData("Assets/Scenes/Annex.txt")]
    public void An_unload_of_a_name_that_was_not_loaded_is_ignored(string name)
    {
        Bridge.UnloadScene(name, () => answers.Add("unloaded"));
        // Two frames give a late callback the chance to show itself before the list is found
        // empty.
        game.Step(2);
        Assert.Empty(answers);
    }

    /// <summary>
    /// An empty name and a well-formed but absent address share the answer, so the number alone
    /// does not tell a caller which it was.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Assets/Nothing.bytes")]
    public void The_length_of_a_binary_that_is_not_there_is_minus_one(string name) => Assert.Equal(-1, Bridge.GetBinaryLength(name));
}
