using System.Text.Json.Serialization;

namespace Brindlemark.Game;

// The board and what stands on it, the collection book, the tutorial and the tasks.
public sealed partial class BmUserData
{
    public const int FirstCastleStep = 102;

    [JsonRequired]
    public MapSaveData mapData = new();

    /// <summary>The next normal area to open; the last opened one is one less.</summary>
    [JsonRequired]
    public int unlockedArea = UserDataManager.DEFAULT_UNLOCK_AREA;

    /// <summary>The areas whose wonder-point price is paid.</summary>
    public List<int> pointBuyArea = [];

    /// <summary>Under "Activity": the next activity area to open.</summary>
    public OrderedDictionary<string, int> activityArea = [];

    public int castleStep = FirstCastleStep;

    /// <summary>The castle build rows already shown.</summary>
    public List<int>? unLockCastle;

    /// <summary>True until the tutorial has fired its first trigger.</summary>
    public bool firstEnterCastle;

    public Vector3 cameraSavePositioin;
    public float cameraSaveSize;

    public int curUnLockedRoleId;
    public List<int>? unLockedRoleIds;
    public OrderedDictionary<string, Vector3> rolePos = [];
    public OrderedDictionary<string, Vector3> roleRotation = [];

    /// <summary>For each element family (id / 100), the element id that the daily tasks go by.</summary>
    public OrderedDictionary<string, int> maxElementIds = [];

    /// <summary>The reward bubbles that stand on the board.</summary>
    public List<BubbleInfo> shopedBubbles = [];

    /// <summary>Rewards that a form shows but has not granted yet; what is left here is granted at the next start.</summary>
    public List<ItemInfo> unGetRewardItems = [];

    public OrderedDictionary<string, DiscoverData> unLockElementProp = [];
    public OrderedDictionary<string, DiscoverData> unLockResourceEelement = [];
    public OrderedDictionary<string, DiscoverData> unLockEelementBox = [];
    public OrderedDictionary<string, DiscoverData> unLockStory = [];
    public OrderedDictionary<string, DiscoverData> unLockElementItem = [];
    public OrderedDictionary<string, DiscoverData> unLockWonderItem = [];
    public OrderedDictionary<string, DiscoverData> unLockPlant = [];
    public OrderedDictionary<string, DiscoverData> unLockRoleItem = [];
    public OrderedDictionary<string, DiscoverData> unLockCastleItem = [];
    public OrderedDictionary<string, DiscoverData> unLockExtraItem = [];
    public OrderedDictionary<string, DiscoverData> unLockBuyItem = [];

    /// <summary>The wonder items whose one-time energy-cap bonus has been granted.</summary>
    public OrderedDictionary<string, bool>? upgradeWonderPower;

    /// <summary>The wonder items whose one-time wonder points have been granted.</summary>
    public OrderedDictionary<string, bool>? upgradeWonderPoint;

    public List<int>? unLockSystem;
    public List<int> finishGuider = [];
    public int currentGuideId;
    public int currentStep;
    public bool isCurrentGuideFinished;
    public Vector3 currentGuideCameraPos;

    [JsonRequired]
    public TaskData taskData = new();

    /// <summary>The quest state, kept by <see cref="BMSavedGameDataStorer"/>.</summary>
    public string? taskStoredData;

    /// <summary>Local seconds.</summary>
    public long dailyTaskRefreshTime;

    public int CastleStep
    {
        get => castleStep;
        set
        {
            if (castleStep != value)
            {
                TrackingServiceManager.TriggerUserPropertyUpdate(UserProperty.CastleStep, value);
            }

            castleStep = value;
            Fire(new UnLockCastleArgs());
        }
    }

    public int UnlockedArea
    {
        get => unlockedArea;
        set
        {
            if (unlockedArea != value)
            {
                unlockedArea = value;
                TrackingServiceManager.TriggerUserPropertyUpdate(UserProperty.UnlockedArea, value);
                Fire(new TriggerShopUnlockEventArgs(ShopUnlockKind.Area, (value - 1).ToText()));
            }
        }
    }

    public List<int> UnLockCastle => unLockCastle ??= [];
}
