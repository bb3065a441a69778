namespace Brindlemark.Game;

public sealed partial class ShopManager
{
    private const int Seen = 1;

    /// <summary>Raised after every recomputation of the red dots.</summary>
    public event Action? ShopRedPointStateChange;

    /// <summary>Whether the catalogue holds something new or free.</summary>
    public bool ShopRedPointState { get; private set; }

    /// <summary>Whether a free good waits to be taken.</summary>
    public bool ShopFreeRedPointState { get; private set; }

    /// <summary>Whether the good is still marked as new. Without <paramref name="needCheckRed"/> it counts as seen from now on.</summary>
    public static bool ShowRedSpot(int id, bool needCheckRed)
    {
        if (!needCheckRed)
        {
            DisRedSpot(id);
        }

        // Only an entry of 0, or none at all, still means new: an entry of any other value counts as seen.
        return HasNewMark(id) && User.shopRedState.GetValueOrDefault(id.ToText()) == 0;
    }

    /// <summary>Notes that the player has seen the good.</summary>
    public static void DisRedSpot(int id)
    {
        if (HasNewMark(id))
        {
            User.shopRedState[id.ToText()] = Seen;
        }
    }

    /// <summary>Whether the good's card and its tab carry a dot.</summary>
    public bool DeservesDot(DRShop good) => (good.CostType == CostType.Free && ShopFreeRedPointState) || ShowRedSpot(good.Id, true);

    public void RefreshFreeShopState(bool needCheckRed)
    {
        var available = Goods.Where(good => GetShopItemBuyCount(good.Id) < good.LimitNum).ToList();
        var newGoods = available.Count(good => ShowRedSpot(good.Id, needCheckRed));
        ShopFreeRedPointState = available.Exists(good => good.CostType == CostType.Free);
        ShopRedPointState = User.hasNewShopItem || ShopFreeRedPointState || newGoods > 0;
        ShopRedPointStateChange?.Invoke();
    }

    private static bool HasNewMark(int id) => Tables.Shop.Find(id) is { ShowRed: not 0 };
}
