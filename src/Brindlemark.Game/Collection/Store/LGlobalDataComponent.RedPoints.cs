/*
 * Forwards nine pairs of a state and an event to the category objects, and stores nothing itself.
 * A read answers the category's current RedPointState, and a subscription is attached to the
 * category's own event. That event carries no value, so a handler reads the matching state when it
 * is called. It concerns one category, unlike DiscoverRedPointStateChange, which Announce raises
 * for an element of whatever kind.
 */
namespace Brindlemark.Game;

// The red point of each category by name, for whoever watches one category alone.
public sealed partial class LGlobalDataComponent
{
    /// <summary>
    /// Looked up at each read, so there is no copy here that could go stale.
    /// </summary>
    public bool PropDiscoverRedPointState => Category(ItemType.ElementProp).RedPointState;

    /// <summary>
    /// A handler added after the point was lit is not called for it, so a new watcher should read
    /// the state once as well.
    /// </summary>
    public event Action? PropDiscoverRedPointStateChange
    {
        add => Category(ItemType.ElementProp).RedPointStateChange += value;
        // Removal looks the category up again, so it reaches the handler only while CategoryOf
        // answers the same object as at the time of adding.
        remove => Category(ItemType.ElementProp).RedPointStateChange -= value;
    }

    public bool ResourceDiscoverRedPointState => Category(ItemType.ResourceElement).RedPointState;

    public event Action? ResourceDiscoverRedPointStateChange
    {
        add => Category(ItemType.ResourceElement).RedPointStateChange += value;
        remove => Category(ItemType.ResourceElement).RedPointStateChange -= value;
    }

    public bool BoxDiscoverRedPointState => Category(ItemType.ElementBox).RedPointState;

    public event Action? BoxDiscoverRedPointStateChange
    {
        add => Category(ItemType.ElementBox).RedPointStateChange += value;
        remove => Category(ItemType.ElementBox).RedPointStateChange -= value;
    }

    public bool ItemDiscoverRedPointState => Category(ItemType.ElementItem).RedPointState;

    public event Action? ItemDiscoverRedPointStateChange
    {
        add => Category(ItemType.ElementItem).RedPointStateChange += value;
        remove => Category(ItemType.ElementItem).RedPointStateChange -= value;
    }

    /// <summary>
    /// While a reward waits, a further sighting in the category sets the state to true again, so
    /// handlers must bear repeated calls.
    /// </summary>
    public bool WonderItemDiscoverRedPointState => Category(ItemType.ElementWonderItem).RedPointState;

    public event Action? WonderItemDiscoverRedPointStateChange
    {
        add => Category(ItemType.ElementWonderItem).RedPointStateChange += value;
        remove => Category(ItemType.ElementWonderItem).RedPointStateChange -= value;
    }

    public bool PlantDiscoverRedPointState => Category(ItemType.ElementPlant).RedPointState;

    public event Action? PlantDiscoverRedPointStateChange
    {
        add => Category(ItemType.ElementPlant).RedPointStateChange += value;
        remove => Category(ItemType.ElementPlant).RedPointStateChange -= value;
    }

    public bool RoleDiscoverRedPointState => Category(ItemType.ElementRoleItem).RedPointState;

    public event Action? RoleDiscoverRedPointStateChange
    {
        add => Category(ItemType.ElementRoleItem).RedPointStateChange += value;
        remove => Category(ItemType.ElementRoleItem).RedPointStateChange -= value;
    }

    public bool CastleItemDiscoverRedPointState => Category(ItemType.ElementCastleItem).RedPointState;

    public event Action? CastleItemDiscoverRedPointStateChange
    {
        add => Category(ItemType.ElementCastleItem).RedPointStateChange += value;
        remove => Category(ItemType.ElementCastleItem).RedPointStateChange -= value;
    }

    public bool BuyItemDiscoverRedPointState => Category(ItemType.ElementBuy).RedPointState;

    public event Action? BuyItemDiscoverRedPointStateChange
    {
        add => Category(ItemType.ElementBuy).RedPointStateChange += value;
        remove => Category(ItemType.ElementBuy).RedPointStateChange -= value;
    }

    /// <summary>
    /// CategoryOf may answer null, which the sign here only hides from the compiler: a kind without
    /// a category would fail at the member access. Add a pair above only for a kind that has one.
    /// </summary>
    private DiscoveryCategory Category(ItemType kind) => CategoryOf(kind)!;
}
