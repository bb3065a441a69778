/*
 * Holds the key strings under which player data goes to the tracking service, with
 * TrackingUserPropertyManager filling most of them from the player's data. A changed string makes
 * the service receive the value under a different key, apart from what was sent before.
 */
namespace Brindlemark.Game;

/// <summary>The keys of the user properties that the tracking service keeps for a player.</summary>
public static class UserProperty
{
    public const string Language = "language";
    public const string Country = "country";
    public const string FirstDownloadVersion = "first_download_version";
    public const string LastVersion = "last_version";
    public const string Level = "level";
    public const string Diamond = "diamond";
    public const string Energy = "energy";
    public const string CastleStep = "castle_step";
    public const string UnlockedArea = "unlocked_area";
    public const string WonderPoint = "wonder_point";
    public const string Merge5To2 = "merge5to2";
    public const string Merge3To1 = "merge3to1";
    public const string WonderCostEnergy = "wonder_cost_energy";
    public const string ResourceCostEnergy = "resource_cost_energy";
    public const string LastLoginTime = "last_login_time";
    /// <summary>
    /// This key and the two after it are not part of the snapshot that TrackCommonPropertys sends.
    /// </summary>
    public const string BuyEnergyDiamondTotal = "buy_energy_diamond_total";
    public const string BuySpeedupDiamondTotal = "buy_speedup_diamond_total";
    public const string WatchAd = "watch_ad";
}
