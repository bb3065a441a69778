/*
 * Keeps the player's discoveries in ordered maps keyed by text, together with the music and sound
 * switches. The maps start empty and have no setter, so entries are added to the same map object
 * for as long as the component lives, and a caller may hold on to it. Both switches start on. A
 * toggle works on this component's value first and then copies the result to the user record, so
 * the two agree after the call even if they differed before.
 */
namespace Brindlemark.Game;

/// <summary>The collection store: what the player has discovered, and the sound switches.</summary>
public sealed partial class LGlobalDataComponent : Component
{
    public OrderedDictionary<string, DiscoverData> UnLockEelementProp { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockResourceEelement { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockEelementBox { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockElementItem { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockRoleItem { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockWonderItem { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockPlant { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockCastleItem { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockExtraItem { get; } = []; // PENDING

    public OrderedDictionary<string, DiscoverData> UnLockBuyItem { get; } = []; // PENDING

    public bool openMusic { get; set; } = true; // PENDING

    public bool openAudio { get; set; } = true; // PENDING

    public OrderedDictionary<string, bool> upgradeWonderPower { get; } = []; // PENDING

    public Action? DiscoverRedPointStateChange { get; set; } // PENDING

    public bool DiscoverRedPointState => false; // PENDING

    public Sprite? GetMaxLevelWonderIconByType(int type) => null; // PENDING

    public void Init() // PENDING
    {
    }

    public bool HasGet(int id, ItemType kind) => false; // PENDING

    public void GetElement(Element element) // PENDING
    {
    }

    public void CheckUpgradePowerWonder(Element? element, DRElementWonderItem row) // PENDING
    {
    }

    public void CheckUpgradePointWonder(Element element, DRElementWonderItem row) // PENDING
    {
    }

    /// <summary>
    /// The assignments run from right to left: with the music on, openMusic becomes false here and
    /// that same false goes to the record.
    /// </summary>
    public void ChangeMusicSetting() => GameEntry.User.openMusic = openMusic = !openMusic; // PENDING

    public void ChangeAudioSetting() => GameEntry.User.openAudio = openAudio = !openAudio; // PENDING
}
