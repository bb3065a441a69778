/*
 * Builds the game's long-lived components, wires them to the engine and exposes them through
 * static properties. Start loads the logo scene, then creates the single entry, attaches it to a
 * persistent node, runs the two Init methods and starts a routine that enters ProcedureLaunch at
 * the end of the frame. Some properties go through Running, others through a Current of their own
 * type. OnQuit and OnDestroy take things down again.
 */
namespace Brindlemark.Game;

/// <summary>Starts the game, and is the way to the framework's components and the game's own from anywhere.</summary>
public sealed class GameEntry : Component
{
    /// <summary>
    /// Assigned in Start; the properties that read Running.Value depend on that having happened.
    /// </summary>
    private static readonly EngineLocal<GameEntry> Running = new();

    private readonly GameServices services;
    private readonly SettingsStore setting = new(new JsonSettingHelper());
    private readonly WebRequestComponent webRequest;
    /// <summary>
    /// Its constructor hooks the engine's asset phase, so the engine must be current when the entry
    /// is created.
    /// </summary>
    private readonly AssetResourceComponent resource = new();
    private readonly KeyedTexts config = new();
    private readonly LocalizationComponent localization = new();
    private readonly TimerManager timer = new();
    private readonly UtilityToolsComponent utilityTools = new();
    private readonly LGlobalDataComponent collection = new();

    /// <summary>
    /// Holds the start-up states; creating the machine here enters none of them,
    /// LaunchAfterFirstFrame does.
    /// </summary>
    private readonly ProcedureMachine procedure = new(
        new ProcedureLaunch(),
        new ProcedureSplash(),
        new ProcedurePreload(),
        new ProcedurePreloadTable(),
        new ProcedureLoadMainSceneData(),
        new ProcedureCheckUserData(),
        new ProcedureLoadMainScene(),
        new ProcedureMain());

    private GameEntry(GameServices services)
    {
        this.services = services;
        webRequest = new WebRequestComponent(services.Backend, services.BackendAddress);
    }

    public static GameServices Services => Running.Value.services;

    public static IDevice Device => Services.Device;

    public static IFileStore FileSystem => Services.Files;

    public static GameEngine Base => GameEngine.Current;

    public static KeyedTexts Config => Running.Value.config;

    public static DataTableComponent DataTable => DataTableComponent.Current;

    public static EventPool Event => EventPool.Current;

    public static LocalizationComponent Localization => Running.Value.localization;

    public static ProcedureMachine Procedure => Running.Value.procedure;

    public static AssetResourceComponent Resource => Running.Value.resource;

    public static Scene Scene => Scene.Current;

    public static SettingsStore Setting => Running.Value.setting;

    public static SoundComponent Sound => SoundComponent.Current;

    public static FormManager UI => FormManager.Current;

    public static WebRequestComponent WebRequest => Running.Value.webRequest;

    public static TimerManager Timer => Running.Value.timer;

    public static UtilityToolsComponent UtilityTools => Running.Value.utilityTools;

    public static LGlobalDataComponent LGlobaData => Running.Value.collection;

    /// <summary>The live player record. Don't keep it: adopting a cloud record replaces it.</summary>
    public static BmUserData User => UserDataManager.Instance.GetUserData();

    /// <summary>Starts the game on the current engine. The host then only ticks it, draws it and, in the end, quits it.</summary>
    public static void Start(GameServices services) => Scene.Current.Load(SceneLoadManager.LogoSceneName, () =>
    {
        // The field initialisers and the constructor run before this assignment, so none of them
        // may use a property that goes through Running. What follows may.
        var entry = Running.Value = new GameEntry(services);
        new Node(nameof(GameEntry)) { Persistent = true }.Add(entry);
        new Node(nameof(NativeLogx)).Add<NativeLogx>();
        new Node(nameof(AppAnalyticsManager)).Add<AppAnalyticsManager>();
        new Node(nameof(GMConfigManager)).Add<GMConfigManager>();
        // Both Init methods use Node, so the entry has to be on its node by now.
        entry.InitBuiltinComponents();
        entry.InitCustomComponents();
        entry.StartRoutine(entry.LaunchAfterFirstFrame());
    });

    // The records are saved before this, when the engine announces that it is quitting.
    protected override void OnQuit()
    {
        // Forms close before the procedures stop, and the settings are saved after both, so that a
        // setting changed during either shutdown is still written.
        UI.Shutdown();
        procedure.Shutdown();
        setting.Save();
        SceneLoadManager.Instance.BeginQuit();
    }

    protected override void OnDestroy() => CloseCustomComponents();

    private void InitBuiltinComponents()
    {
        Node.Add<AssetLoaderConfig>();
        // From here on the catalogue has the queue of AssetResourceComponent as its loader. This
        // and the registrations below are done before the first procedure is entered.
        AssetCatalog.Current.Loader = resource;
        AssetCatalog.Current.RegisterTemplates(typeof(GameEntry).Assembly);
        CastleLayout.LabelPictures(AssetCatalog.Current);
        TzMapData.Register(AssetCatalog.Current);
        // Registers a factory, so the main scene's asset is not made at this point.
        AssetCatalog.Current.Register(SceneLoadManager.MainSceneName, () => new SceneAsset(BrindlemarkMainScene.Build));
        TableAssets.Register();
        StoryAssets.Register();
        // Stored values are in place before the sound groups are added.
        setting.Load();
        Sound.AddGameGroups();
        UIFormInstances.Create(Node);
        // Tied to the engine's end and not to OnDestroy, which closes only the timer.
        GameEngine.Current.Disposed += webRequest.Dispose;
    }

    private void InitCustomComponents()
    {
        var customs = new Node("Customs", Node);
        customs.Add(timer);
        customs.Add(utilityTools);
        customs.Add(collection);
        // Called after the timer has joined its node; CloseCustomComponents is the counterpart.
        timer.OnInit();
        TimerHelper.Instance.OnInit();
    }

    private void CloseCustomComponents() => timer.Close();

    private IEnumerable<Wait> LaunchAfterFirstFrame()
    {
        // Leaves the rest of the current frame to pass before the first procedure starts.
        yield return Wait.EndOfFrame;
        procedure.ChangeState<ProcedureLaunch>();
    }
}
