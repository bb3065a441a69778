/*
 * Builds the shops' tracking events, so that each shop reports spending and gains under the same
 * parameter names.
 */
using static Brindlemark.Game.DataAnalyticsStaticBaseClass;

namespace Brindlemark.Game;

/// <summary>The analytics events that all the shops report in the same shape.</summary>
internal static class ShopAnalytics
{
    /// <summary>
    /// Reads the English text whatever language the player uses, so that one good has one name in
    /// the reports.
    /// </summary>
    public static string InEnglish(int textId) => GameEntry.UtilityTools.ReadLanguageconfig(textId, SystemLanguage.English);

    /// <summary>
    /// A good named "Big Chest" in English gives "shop_big_chest".
    /// </summary>
    public static string PurposeOf(DRShop good) => "shop_" + InEnglish(good.GoodsName).ToLowerInvariant().Replace(' ', '_');

    public static void SpentCoins(string purpose, double price) =>
        LogTrackingEvent(AnalyticsEvent.spend_coin, ("event_type", purpose), ("count", price));

    public static void GainedDiamonds(string source, int count) =>
        LogTrackingEvent(AnalyticsEvent.add_diamond, ("from", source), ("count", count));

    public static void GainedEnergy(string source, int count) =>
        LogTrackingEvent(AnalyticsEvent.add_energy, ("from", source), ("count", count));
}
