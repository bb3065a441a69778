/*
 * Keeps running totals in the player record and reports three of them as they are set. Those three
 * have a property that stores the value and then calls ReportTotal, which sends the total and
 * checks it against a list of milestones; writing to the field beneath reports nothing.
 */
namespace Brindlemark.Game;

// Totals that only analytics and the developer panel read.
public sealed partial class BmUserData
{
    public int usePower;
    public int usePowerByWonder;
    public int usePowerByOther;
    public int useDiamond;
    public int buyEnergyCostDiamondCount;
    public int buySpeedupCostDiamondCount;
    public int watchAdTotal;
    public int merge5to2;
    public int merge3to1;
    public int wonderCostEnergy;
    public int resourceCostEnergy;

    /// <summary>For each wonder type, the highest level already reported.</summary>
    public OrderedDictionary<string, int> trackedWonderLvs = [];

    public int BuyEnergyCostDiamondCount
    {
        get => buyEnergyCostDiamondCount;
        set
        {
            buyEnergyCostDiamondCount = value;
            // The milestones are measured against one less than the total: at 100, the property is
            // sent as 100 but 99 counts as reached.
            ReportTotal(UserProperty.BuyEnergyDiamondTotal, value, DataAnalyticsManager.trackBuyEnergyDiamondTotalList, value - 1);
        }
    }

    public int BuySpeedupCostDiamondCount
    {
        get => buySpeedupCostDiamondCount;
        set
        {
            buySpeedupCostDiamondCount = value;
            ReportTotal(UserProperty.BuySpeedupDiamondTotal, value, DataAnalyticsManager.trackBuySpeedupDiamondTotalList, value - 1);
        }
    }

    public int WatchAdTotal
    {
        get => watchAdTotal;
        set
        {
            watchAdTotal = value;
            // Unlike the diamond totals, this one is measured as it is, so 100 counts as 100.
            ReportTotal(UserProperty.WatchAd, value, DataAnalyticsManager.trackWatchAdTotalList, value);
        }
    }

    private static void ReportTotal(string property, int total, IReadOnlyList<int> milestones, int reached)
    {
        TrackingServiceManager.TriggerUserPropertyUpdate(property, total);
        DataAnalyticsManager.ReportHighestMilestone(property, milestones, reached);
    }
}
