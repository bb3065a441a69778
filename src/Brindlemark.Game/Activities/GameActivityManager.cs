namespace Brindlemark.Game;

/// <summary>Creates the timed activities, drives them once a second and keeps their saved record.</summary>
public sealed partial class GameActivityManager : MonoSingleton<GameActivityManager>
{
    /// <summary>The activities' saved record, in the player's data folder.</summary>
    public const string ActivitySavePath = "ActivitySaveData";

    private readonly List<GameActivityBase> activities = [];
    private IDisposable? updateTimer;

    public bool InitFinished { get; private set; }

    private IEnumerable<GameActivityBase> ByPriority => activities.OrderBy(activity => activity.Config.Priority);

    /// <summary>Builds the activities from the local file or, without one, once the backend has answered.</summary>
    public new void Init()
    {
        DestroyActivities();
        if (isCacheCleared)
        {
            ReLeaseActivityData();
        }

        // A copy in the player record stands in for a file that a stopped first save never wrote.
        if (FileUtils.FileExists(ActivitySavePath) || GameEntry.User.activityRecordCopy is not null)
        {
            DebugUtils.Log(DebugType.Activity, "init with local activity data");
            InitLoacalData();
        }
        else
        {
            DebugUtils.Log(DebugType.Activity, "init with could activity data");
            ActivityNetwork.Instance.GetCloudActivity();
        }
    }

    /// <summary>Builds an activity for each enabled row of the table, in place of any built before.</summary>
    public void InitLoacalData()
    {
        DebugUtils.SendLogToServer("Init game activity");
        DestroyActivities();
        var records = GetActivitySaveData().activitySaveInfo;
        var created = false;
        foreach (var row in GameActivityConfigManager.Instance.ActivityConfig.Where(row => row.Enable))
        {
            created |= Add(row, records);
        }

        if (created)
        {
            ChangeActivitySaveDataVersion();
        }

        foreach (var activity in ByPriority)
        {
            activity.Init();
        }

        InitFinished = true;
        updateTimer = ReactiveUtils.Interval(1, UpdateActivityStatusByOneSecond);
    }

    public GameActivityBase? GetActivityIns(ActivityType type) => activities.Find(activity => activity.Type == type);

    public T? GetActivityIns<T>()
        where T : GameActivityBase => activities.OfType<T>().FirstOrDefault();

    public bool IsActivityStarted(ActivityType type) => GetActivityIns(type)?.Status == ActivityStatus.Started;

    public bool IsActivityReadyToStart(ActivityType type) => GetActivityIns(type)?.Status == ActivityStatus.ReadyToStart;

    /// <summary>Stamps the taking of a pack, from whichever shop or activity, and tells the activities that are on.</summary>
    public void ReportOfferTaken(string productId)
    {
        GameEntry.User.lastBuy = Utils.GetTimeNow();
        foreach (var offer in activities.OfType<OfferActivity>().Where(offer => offer.IsOnOffer))
        {
            offer.OnOfferTaken(productId);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // A reload keeps the player record in memory, so the record of what has been paid must outlive the scene too.
        Node.Persistent = true;
        GameEntry.Event.Subscribe<MainFormOpenEventArgs>(_ => OnIntoCastle(), this);
        GameEntry.Event.Subscribe<GetCloudActivityEventArgs>(_ => InitLoacalData(), this);
    }

    private static GameActivityBase? Create(string name) => name switch
    {
        nameof(ActivityType.FreshManSale) => new FreshManSaleActivity(),
        nameof(ActivityType.DailyBonus) => new DailyBonusActivity(),
        nameof(ActivityType.SaleGift) => new SaleGiftActivity(),
        nameof(ActivityType.SurpriseGift) => new SurpriseGiftActivity(),
        nameof(ActivityType.EnergyPass) => new EnergyPassActivity(),
        nameof(ActivityType.MergePass) => new MergePassActivity(),
        _ => null,
    };

    /// <summary>Builds the row's activity on its record; true when the record had to be made.</summary>
    private bool Add(DRGameActivity row, OrderedDictionary<string, ActivityData> records)
    {
        if (Create(row.Name) is not { } activity)
        {
            DebugUtils.LogError(DebugType.Activity, $"Can't find activity {row.Name}Activity", sendToServer: true, writeLocal: true);
            return false;
        }

        DebugUtils.Log(DebugType.Activity, $"Find activity {row.Name}Activity");
        var start = ActivityTime.ParseStart(row.StartTime) is { } local ? Utils.ToUniversalTime(local) : DateTime.MinValue;
        var type = Enum.Parse<ActivityType>(row.Name);
        var record = records.GetValueOrDefault(row.Name);
        var isNew = record is null;
        if (record is null)
        {
            // A record saved as nothing holds nothing to keep.
            record = new ActivityData { type = type, startTimeUTC = start };
            records[row.Name] = record;
        }
        else
        {
            record.Repair(type, start);
        }

        activity.Bind(row, record);
        activities.Add(activity);
        return isNew;
    }

    private void DestroyActivities()
    {
        updateTimer?.Dispose();
        activities.ForEach(activity => activity.OnDestroy());
        activities.Clear();
        InitFinished = false;
    }

    private void UpdateActivityStatusByOneSecond() => activities.ForEach(activity => activity.UpdateActivity());

    private void OnIntoCastle()
    {
        foreach (var activity in ByPriority)
        {
            activity.IntoCastle();
            activity.IntoMainView();
        }
    }
}
