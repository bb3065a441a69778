/*
 * Checks how assets are addressed, loaded, awaited, cached and preloaded inside a started game.
 * Error lines from the log are collected in a list instead of stopping the test, so that a failed
 * load can be judged by its null result and by the number of errors it leaves. The address table
 * feeds one theory; the preload and scene tests register their own probe assets in the current
 * catalogue and then run frames until the matching events are heard. User data passed with a
 * request tells its events from those of other loads.
 */
namespace Brindlemark.Tests;

public sealed class AssetCacheTests : IDisposable
{
    private readonly List<string> errors = [];
    private readonly GameDriver game;

    public AssetCacheTests()
    {
        // Only lines of error level are kept; any other level adds an empty range. Errors must not
        // throw here, because several tests provoke them on purpose.
        game = GameDriver.Start(new DriverOptions { ThrowOnError = false, LogSink = (level, line) => errors.AddRange(level == LogLevel.Error ? [line] : []) });
        // Drops whatever startup logged, so that the exact error counts in the tests begin at
        // zero.
        errors.Clear();
    }

    public void Dispose() => game.Dispose();

    // Which builder gives what start of an address; the rest of the address is its extension.
    private static readonly Dictionary<string, Func<string>> Addresses = new()
    {
        ["Assets/_Brindlemark/DataTables/Task.bytes"] = () => AssetUtility.GetDataTableAsset("Task", true, ""),
        ["Assets/_Brindlemark/DataTables/EnergyPass/EnergyPassLevel.bytes"] = () => AssetUtility.GetDataTableAsset("EnergyPassLevel", true, "EnergyPass"),
        ["Assets/_Brindlemark/DataTables/Task.txt"] = () => AssetUtility.GetDataTableAsset("Task", false, ""),
        ["Assets/_Brindlemark/DataTables/PlotLanguage/Plot1.bytes"] = () => AssetUtility.GetPlotLanuageAsset("Plot1", true),
        ["Assets/_Brindlemark/DataTables/PlotLanguage/Plot1.txt"] = () => AssetUtility.GetPlotLanuageAsset("Plot1", false),
        ["Assets/_Brindlemark/Audio/Music/main.mp3"] = () => AssetUtility.GetMusicAsset("main"),
        ["Assets/_Brindlemark/Audio/Sound/hit.ogg"] = () => AssetUtility.GetSoundAsset("hit"),
        ["Assets/_Brindlemark/Audio/UISound/click.ogg"] = () => AssetUtility.GetUISoundAsset("click"),
        ["Assets/_Brindlemark/Configs/Default.bytes"] = () => AssetUtility.GetConfigAsset("Default", true),
        ["Assets/_Brindlemark/Configs/Default.txt"] = () => AssetUtility.GetConfigAsset("Default", false),
        ["Assets/_Brindlemark/Fonts/Body.ttf"] = () => AssetUtility.GetFontAsset("Body"),
        ["Assets/_Brindlemark/Materials/Gray.mat"] = () => AssetUtility.GetMaterialAsset("Gray"),
        ["Assets/_Brindlemark/Art/UI/icon_coin.png"] = () => AssetUtility.GetUIAsset("icon_coin"),
        ["Assets/_Brindlemark/Sprites/Elements/twig.png"] = () => AssetUtility.GetElementIconAsset("twig"),
        ["Assets/_Brindlemark/Entities/hero.png"] = () => AssetUtility.GetEntityIconAsset("hero"),
        ["Assets/_Brindlemark/Localization/English/Dictionaries/Default.bytes"] = () => AssetUtility.GetDictionaryAsset("Default", true),
        ["Assets/_Brindlemark/Localization/English/Dictionaries/Default.xml"] = () => AssetUtility.GetDictionaryAsset("Default", false),
        ["Assets/_Brindlemark/UI/UIForms/ Shop"] = () => AssetUtility.GetUIFormAsset(" Shop"),
        ["Assets/_Brindlemark/UI/UIItems/PrizeWheelItem"] = () => AssetUtility.GetUIItemAsset("PrizeWheelItem"),
        ["Assets/_Brindlemark/Art/TimeLines/Intro"] = () => AssetUtility.GetTimelineAsset("Intro"),
        ["Assets/_Brindlemark/UI/Common/GM"] = () => AssetUtility.GetCommonUIAsset("GM"),
        ["Assets/_Brindlemark/Scenes/Main"] = () => AssetUtility.GetSceneAsset("Main"),
        ["Assets/_Brindlemark/Entities/Cart"] = () => AssetUtility.GetEntityAsset("Cart"),
        ["Assets/TztileMap/Tiles/Elements/"] = () => AssetUtility.GetElementAsset("Jar"),
    };

    /// <summary>
    /// Only the keys travel as test data, since strings can be shown and told apart as cases; the
    /// test finds the builder by its key.
    /// </summary>
    public static TheoryData<string> AddressStarts => [.. Addresses.Keys];

    // Each builder puts the name, unchanged, into its own folder; a template or a scene ends in the engine's own extension.
    [Theory]
    [MemberData(nameof(AddressStarts))]
    public void Each_kind_of_asset_has_its_address(string start)
    {
        var address = Addresses[start]();
        Assert.StartsWith(start, address, StringComparison.Ordinal);
        // What remains after the expected start: nothing for a row such as Task.bytes, which
        // spells out its extension, and the bare extension for a row such as Main or GM.
        var extension = address[start.Length..];
        if (start.EndsWith('/'))
        {
            // This row stops at a folder, so the remainder must hold at least one further folder
            // level before the file name. The slice drops the dot of the extension, because the
            // literal already ends in one.
            Assert.EndsWith("/Jar." + Path.GetExtension(AssetUtility.GetUIFormAsset("x"))[1..], extension, StringComparison.Ordinal);
        }
        else if (start.Contains("/Scenes/", StringComparison.Ordinal))
        {
            // Scene rows carry no extension either, so this case has to come before the next one,
            // which would compare them with the extension of a form.
            Assert.Equal(AssetUtility.SceneExtension, extension);
        }
        else if (!Path.HasExtension(start))
        {
            // The expected extension is read off a form's address, which ties all the remaining
            // templates to the same extension as forms.
            Assert.Equal(Path.GetExtension(AssetUtility.GetUIFormAsset("x")), extension);
        }
        else
        {
            Assert.Empty(extension);
        }
    }

    [Fact]
    public async Task Both_key_forms_reach_an_asset_and_a_missing_one_gives_none_with_one_error()
    {
        var byPath = AssetLoadManager.LoadSys<object>("Assets/_Brindlemark/MapData/MapAreaData.asset");
        // The full path leads to the very object that the map data holds, and a second load
        // returns it again rather than a new copy. The bare name used below is the other key form.
        Assert.Same(TzMapData.MapAreaData, byPath);
        Assert.Same(byPath, AssetLoadManager.LoadSys<object>("Assets/_Brindlemark/MapData/MapAreaData.asset"));
        Assert.NotNull(AssetLoadManager.LoadSys<object>("Bubble"));
        Assert.Empty(errors);

        Assert.Null(AssetLoadManager.LoadSys<object>("NoSuchAsset"));
        Assert.Contains("NoSuchAsset", Assert.Single(errors));

        // Starts as a non-null value, so that the null found afterwards proves that the callback
        // ran for the missing asset too.
        object? delivered = "nothing yet";
        Assert.Null(await AssetLoadManager.LoadAssetAsync<Sprite>("NoSuchSprite", asset => delivered = asset));
        Assert.Null(delivered);
        // A missing scene gives the shared None object and not null, so a caller compares by
        // reference.
        Assert.Same(LoadedScene.None, await AssetLoadManager.LoadScene("NoSuchScene", LoadSceneMode.Additive));
    }

    // A handle is awaited as it stands: a pending one resumes its caller when it completes, and a failed one, a missing key or a
    // broken read alike, yields none and throws nothing. A load by key goes the same way.
    [Fact]
    public async Task An_awaited_load_handle_yields_its_result_whatever_its_status()
    {
        var pending = new TaskCompletionSource<Sprite?>();
        var handle = new LoadHandle<Sprite>(pending.Task);
        var awaiter = handle.GetAwaiter();
        var resumed = false;
        Assert.Equal((LoadStatus.None, false), (handle.Status, awaiter.IsCompleted));
        // Registered while the task is still pending. The check right after SetResult requires the
        // continuation to have run inside that call; a source made with asynchronous continuations
        // could leave the flag false at that point.
        awaiter.OnCompleted(() => resumed = true);
        var sprite = AssetLoadManager.LoadSys<Sprite>("icon_coin");
        pending.SetResult(sprite);
        Assert.Equal((true, LoadStatus.Succeeded), (resumed, handle.Status));
        Assert.Same(sprite, await handle);
        Assert.Same(sprite, await (LoadHandle)handle);

        // The task has already failed when the handle is made, so the handle is complete at once.
        // Awaiting it, typed or untyped, gives null where awaiting the task itself would throw.
        var broken = new LoadHandle<Sprite>(Task.FromException<Sprite?>(new InvalidDataException("unreadable")));
        Assert.Equal((LoadStatus.Failed, true), (broken.Status, broken.GetAwaiter().IsCompleted));
        Assert.Null(await broken);
        Assert.Null(await (LoadHandle)broken);

        Assert.Same(sprite, await AssetLoadManager.Load<Sprite>("icon_coin"));
        Assert.Null(await AssetLoadManager.Load<Sprite>("NoSuchSprite"));
        Assert.Equal(LoadStatus.Failed, AssetLoadManager.LoadHandleOf<Sprite>("NoSuchSprite").Status);
        // One error for each of the two requests for the missing sprite. The broken handle adds
        // none, as its exception was wrapped directly and never passed through the loader.
        Assert.Equal(2, errors.Count);
    }

    // The first value of a stream ends the await and the subscription, also when it comes while the subscription is being made;
    // an error ends both with the error; a stream that ends without a value leaves the await pending.
    [Fact]
    public async Task An_awaited_stream_yields_its_first_value_and_lets_go()
    {
        // The value arrives inside Subscribe, before the awaiter has been handed the subscription,
        // so it can only dispose of it afterwards.
        var early = new Stream<int>(observer => observer.OnNext(7));
        Assert.Equal(7, await early);
        Assert.True(early.Disposed);

        var late = new Stream<int>(_ => { });
        // An async method runs synchronously up to its first pending await, so the subscription
        // exists when this call returns and the observer below is not null.
        var waiting = AwaitFirst(late);
        late.Observer!.OnNext(1);
        // Comes after the await has been satisfied, so the result must stay 1.
        late.Observer.OnNext(2);
        Assert.Equal((1, true), (await waiting, late.Disposed));

        var failing = new Stream<int>(observer => observer.OnError(new InvalidOperationException("broken")));
        await Assert.ThrowsAsync<InvalidOperationException>(async () => await failing);
        Assert.True(failing.Disposed);

        var empty = new Stream<int>(observer => observer.OnCompleted());
        // Only looked at and not awaited, because this task never completes and would hang the
        // test.
        Assert.False(AwaitFirst(empty).IsCompleted);
    }

    /// <summary>
    /// Turns the await into a task that a test can hold while the stream is still silent.
    /// </summary>
    private static async Task<int> AwaitFirst(IObservable<int> stream) => await stream;

    /// <summary>
    /// A stream for one subscriber that is also its own subscription, so Disposed tells whether the
    /// awaiter let go. The observer is stored before the callback runs, and the callback decides
    /// what is sent during Subscribe itself.
    /// </summary>
    private sealed class Stream<T>(Action<IObserver<T>> onSubscribe) : IObservable<T>, IDisposable
    {
        public IObserver<T>? Observer { get; private set; }

        public bool Disposed { get; private set; }

        public IDisposable Subscribe(IObserver<T> observer)
        {
            Observer = observer;
            onSubscribe(observer);
            return this;
        }

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void The_cache_serves_its_own_kind_and_keeps_nothing_for_a_missing_name()
    {
        var cache = AssetPreload.Instance;
        var sprite = cache.GetAsset<Sprite>("icon_coin");
        Assert.NotNull(sprite);
        Assert.Same(sprite, cache.GetAsset<Sprite>("icon_coin"));
        // The entry is found by name and fits any type it can be cast to, so asking for a plain
        // object gives the same sprite.
        Assert.Same(sprite, cache.GetAsset<object>("icon_coin"));

        Assert.Null(cache.GetAsset<Sprite>("NoSuchSprite"));
        Assert.Null(cache.GetAsset<Sprite>("NoSuchSprite"));
        // Two requests for the missing name leave two errors; had the first failure been
        // remembered, the second request could have stayed silent.
        Assert.Equal(2, errors.Count);
    }

    // Progress is the count delivered over the count of labels, so four assets under two labels end at 2; an asset under both
    // labels comes once, and of two assets with one name the first delivered is the one served.
    [Fact]
    public void A_preload_counts_its_assets_against_its_labels_and_keeps_the_first_of_a_name()
    {
        var catalog = AssetCatalog.Current;
        object first = new(), second = new();
        catalog.Register("Assets/Probe/A/Twin.asset", () => first, "ProbeOne");
        catalog.Register("Assets/Probe/B/Twin.asset", () => second, "ProbeOne");
        catalog.Register("Assets/Probe/Shared.asset", () => new object(), "ProbeOne");
        // Puts Shared under the second label as well. Three assets under ProbeOne and two under
        // ProbeTwo thus make four distinct ones.
        catalog.Label("ProbeTwo", "Assets/Probe/Shared.asset");
        catalog.Register("Assets/Probe/Last.asset", () => new object(), "ProbeTwo");
        var updates = Heard.Events<LoadSceneUpdateEventArgs>();
        var done = Heard.Events<LoadSceneSuccessEventArgs>();
        // A fresh object compares by reference, so only events of this very preload match it.
        var token = new object();

        AssetPreload.Instance.LoadByLabel(["ProbeOne", "ProbeTwo"], token);
        game.WaitUntil(() => done.Any(success => success.UserData == token));

        // Four deliveries over two labels: 1/2, 2/2, 3/2 and 4/2. Shared counted twice would add a
        // fifth step of 2.5.
        Assert.Equal([0.5f, 1f, 1.5f, 2f], updates.Where(update => update.UserData == token).Select(update => update.Progress));
        Assert.Same(first, AssetPreload.Instance.GetAsset<object>("Twin"));
        Assert.Empty(errors);
    }

    // A host runs frames without drawing while assets are still to come, so the count must come down to nothing, also when a
    // preload stops at an asset that cannot be loaded.
    [Fact]
    public void A_preload_counts_down_the_assets_still_to_come_and_ends_at_none()
    {
        var catalog = AssetCatalog.Current;
        foreach (var name in new[] { "One", "Two", "Three" })
        {
            catalog.Register($"Assets/Probe/Count/{name}.asset", () => new object(), "ProbeCount");
        }

        catalog.Register("Assets/Probe/Broken/Fine.asset", () => new object(), "ProbeBroken");
        // Throws when the asset is built, not when it is registered. The asset before it loads,
        // and the one after it must still leave the count although the preload stops here.
        catalog.Register("Assets/Probe/Broken/Fails.asset", () => throw new InvalidDataException("damaged"), "ProbeBroken");
        catalog.Register("Assets/Probe/Broken/Never.asset", () => new object(), "ProbeBroken");
        var preload = AssetPreload.Instance;
        var done = Heard.Events<LoadSceneSuccessEventArgs>();
        var failed = Heard.Events<LoadSceneFailureEventArgs>();
        var (token, broken) = (new object(), new object());

        preload.LoadByLabel(["ProbeCount"], token);
        preload.LoadByLabel(["ProbeBroken"], broken);
        // Read before any frame runs, so it holds the full sum of both preloads, three and three.
        List<int> seen = [preload.Waiting];
        game.WaitUntil(() =>
        {
            // The condition also takes a sample each time it is checked, which records how the
            // count develops on the way down.
            seen.Add(preload.Waiting);
            return done.Any(success => success.UserData == token) && failed.Any(failure => failure.UserData == broken);
        });

        Assert.Equal(6, seen[0]);
        Assert.Equal(0, preload.Waiting);
        // Equal to its own descending sort, so the count may stand still between samples but never
        // rises.
        Assert.Equal(seen.OrderDescending(), seen);
        Assert.Contains("damaged", Assert.Single(errors));
    }

    // Each completion carries the user data of its own request, also when a second load was asked for before the first ended.
    [Fact]
    public void Two_scene_loads_at_once_each_report_their_own_user_data()
    {
        foreach (var name in new[] { "Annex", "Barn" })
        {
            // Building the scene creates one node named after it, which gives each load something
            // to set up.
            AssetCatalog.Current.Register(AssetUtility.GetSceneAsset(name), () => new SceneAsset(() => _ = new Node(name + "Roof")));
        }

        var loaded = Heard.Events<LoadSceneSuccessEventArgs>();
        SceneLoadManager.Instance.AsyncLoadScene("Annex", "first", mode: LoadSceneMode.Additive);
        SceneLoadManager.Instance.AsyncLoadScene("Barn", "second", mode: LoadSceneMode.Additive);
        game.WaitUntil(() => loaded.Count >= 2);

        // Also fixes the order: the scene asked for first is reported first.
        Assert.Equal([("Annex", "first"), ("Barn", "second")], loaded.Select(load => (load.SceneAssetName, load.UserData as string)));
    }
}
