namespace Brindlemark.Game;

/// <summary>Takes the energy for a production and reports what it was spent on.</summary>
public static class ProductionEnergy
{
    public static bool IsWonderId(int elementId) => elementId is >= 80000 and <= 89999;

    public static bool IsResourceId(int elementId) => elementId is >= 10000 and <= 19999;

    /// <summary>Whether the player can pay; if not, the energy shop opens.</summary>
    public static bool Check(int cost, Element? producer) => UserDataManager.Instance.CheckPower(cost, producer, open: true);

    public static void Spend(int cost, Element producer)
    {
        GameEntry.User.AddPower(-cost, orgTransform: producer.Node, isWonder: producer is ElementWonderItem);
        var costType = IsWonderId(producer.ElementId) ? "wonder" : IsResourceId(producer.ElementId) ? "resource" : "other";
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.spend_energy, ("cost_type", costType), ("energy_num", cost));
    }
}
