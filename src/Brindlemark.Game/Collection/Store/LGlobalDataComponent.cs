namespace Brindlemark.Game;

/// <summary>The collection store: every element that the player has seen. Its data lives in the player record.</summary>
public sealed partial class LGlobalDataComponent : Component
{
    private readonly DiscoveryCategory[] categories =
    [
        new(ItemType.ElementProp, user => user.unLockElementProp),
        new(ItemType.ResourceElement, user => user.unLockResourceEelement),
        new(ItemType.ElementBox, user => user.unLockEelementBox),
        new(ItemType.ElementItem, user => user.unLockElementItem),
        new(ItemType.ElementWonderItem, user => user.unLockWonderItem),
        new(ItemType.ElementPlant, user => user.unLockPlant),
        new(ItemType.ElementRoleItem, user => user.unLockRoleItem),
        new(ItemType.ElementCastleItem, user => user.unLockCastleItem),
        new(ItemType.ElementBuy, user => user.unLockBuyItem),
    ];

    /// <summary>Raised after every sighting and every claim.</summary>
    public event Action? DiscoverRedPointStateChange;

    /// <summary>Whether a reward waits anywhere in the book.</summary>
    public bool DiscoverRedPointState => Array.Exists(categories, category => category.RedPointState);

    public OrderedDictionary<string, DiscoverData> UnLockEelementProp => User.unLockElementProp;

    public OrderedDictionary<string, DiscoverData> UnLockResourceEelement => User.unLockResourceEelement;

    public OrderedDictionary<string, DiscoverData> UnLockEelementBox => User.unLockEelementBox;

    /// <summary>Kept with the record, though no element is entered here.</summary>
    public OrderedDictionary<string, DiscoverData> UnLockStory => User.unLockStory;

    public OrderedDictionary<string, DiscoverData> UnLockElementItem => User.unLockElementItem;

    public OrderedDictionary<string, DiscoverData> UnLockRoleItem => User.unLockRoleItem;

    public OrderedDictionary<string, DiscoverData> UnLockWonderItem => User.unLockWonderItem;

    public OrderedDictionary<string, DiscoverData> UnLockPlant => User.unLockPlant;

    public OrderedDictionary<string, DiscoverData> UnLockCastleItem => User.unLockCastleItem;

    /// <summary>Bonus jars, by the id of what they hold.</summary>
    public OrderedDictionary<string, DiscoverData> UnLockExtraItem => User.unLockExtraItem;

    public OrderedDictionary<string, DiscoverData> UnLockBuyItem => User.unLockBuyItem;

    private static BmUserData User => GameEntry.User;

    /// <summary>Takes up the current player record. Runs each time the main scene loads, before the board is built.</summary>
    public void Init()
    {
        InitRedSpot();
        UnLockSystemController.Instance.InitUnLockSystem();
        InitUpgradeWonderPower();
        ShopManager.Instance.ReadShopData();
    }

    /// <summary>The category of an element table; null for crops, fruit and whatever is no element.</summary>
    public DiscoveryCategory? CategoryOf(ItemType kind) => Array.Find(categories, category => category.Kind == kind);

    /// <summary>The entry of a row; null until it has been discovered.</summary>
    public DiscoverData? EntryOf(ElementRow row) => CategoryOf(row.Kind)?.Find(row.Id);

    /// <summary>Whether a task's lock condition counts an element as obtained. Resource buildings never are.</summary>
    public bool HasGet(int id, ItemType kind) => kind switch
    {
        ItemType.ResourceElement => false,
        ItemType.ElementExtra => UnLockExtraItem.ContainsKey(id.ToText()),
        _ => CategoryOf(kind)?.Find(id) is not null,
    };

    /// <summary>Marks the reward of a discovered row as taken; the caller pays it.</summary>
    public void GetDiscoverReward(ElementRow row)
    {
        if (CategoryOf(row.Kind) is { } category && category.Find(row.Id) is { } entry)
        {
            entry.state = DiscoverData.RewardTaken;
            category.RefreshRedPoint();
        }

        DiscoverRedPointStateChange?.Invoke();
    }

    private void InitRedSpot()
    {
        foreach (var category in categories)
        {
            category.RetireUnlisted();
            category.RefreshRedPoint();
        }
    }
}
