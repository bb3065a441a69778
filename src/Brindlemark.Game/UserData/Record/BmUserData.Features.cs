namespace Brindlemark.Game;

// What the orders, the shops, the videos, the weather and the activities keep between runs.
public sealed partial class BmUserData
{
    private const int FloatingObjectsWithHint = 2;

    // Orders; times in game seconds.
    public long currentOrderPlayStartTime = -1;
    public long currentOrderPlayPreEndPreEndTime = -1;
    public List<OrderItemData> currentOrders = [];
    public OrderedDictionary<string, List<OrderChestContentItem>> orderChestsContent = [];
    public List<bool> isOrderChestsGeted = [];
    public bool isOrderFormHaveOpened;

    // The shop; maps are keyed by shop row.
    public OrderedDictionary<string, int> shopItemBuyCount = [];
    public OrderedDictionary<string, int> shopSaleItemBuyCount = [];
    public OrderedDictionary<string, int> shopSaleItemCost = [];
    public OrderedDictionary<string, int> diamondShopItemBuyCount = [];
    public OrderedDictionary<string, int> shopRedState = [];
    public long shopRefreshTime = -1;
    public long shopSaleRefreshTime = -1;
    public bool hasNewShopItem;
    public bool hasNewShopSaleItem;
    public bool isNeedRefreshShop;
    public int todayWatchSpecialChestAdTimes;
    public long lastWatchsSpecialChestAdTime;

    /// <summary>Game seconds at which the player last took a shop pack.</summary>
    public long lastBuy;

    // Month cards: when each ends, when it was last collected, and how often.
    public OrderedDictionary<string, long> monthDiamondTime = [];
    public OrderedDictionary<string, long> monthDiamondReceiveTime = [];
    public OrderedDictionary<string, int> monthDiamondReceiveTimes = [];

    // The energy shop, its lottery and its prize wheel; times in local seconds.
    public DateTime buyLifeTime;
    public int receiveLifeClock;
    public DateTime receiveLifeTime;
    public long lastWatchShopADTime;
    public int currentDayWatchShopTimes;
    public long lastGetShopGiftTime;
    public OrderedDictionary<string, int> lifeShopBuyCount = [];
    public long lastOpenLifeShopTime;

    /// <summary>True until the first lottery prize is taken.</summary>
    public bool isFirstOpenForm = true;

    // The three kinds of floating object; each refresh time is the next local midnight.
    public int floatingObjectRewardCount;
    public long floatingObjectRefreshTime;
    public int floatingObjectRewardCountToday;
    public int floatingObjectRefreshCountToday;
    public bool floatingObjectShowGuide = true;
    public long diamondFloatingObjectRefreshTime;
    public int diamondFloatingObjectRewardCountToday;
    public int diamondFloatingObjectRefreshCountToday;
    public long adFloatingObjectRefreshTime;
    public int adFloatingObjectRewardCountToday;
    public int adFloatingObjectRefreshCountToday;

    // Rain.
    public float weatherCountdownTime;
    public float preWeatherCountdownTime;
    public bool isHaveShowWeatherSoftGuide;
    public long weatherCountRefreshTime;
    public int todayWeatherCount;

    // Speed-ups and bonus jars paid with a video.
    public long adSpeedUpRefreshTime;
    public long preAdSpeedUpTime;
    public int todaySpeedUpTimes;
    public long preAdExtraElementTime;
    public int preAdExtraElementTimes;

    /// <summary>Activity states from before they had a file of their own (<see cref="ActivitySaveData"/>).</summary>
    public OrderedDictionary<string, ActivityData>? activitySaveInfo;

    public bool isFreshManSaleOpenOneTip;
    public bool isFreshManSaleOpenTwoTip;
    public bool isFreshManSaleOrder;

    /// <summary>True for a record that began as a new player, false for a migrated one.</summary>
    public bool isFreshManSaleNew;

    /// <summary>Local seconds of the first start.</summary>
    public long dailyBonusFirstTime;

    public int FloatingObjectRewardCount
    {
        get => floatingObjectRewardCount;
        set
        {
            floatingObjectRewardCount = value;
            if (value > FloatingObjectsWithHint)
            {
                floatingObjectShowGuide = false;
            }
        }
    }
}
