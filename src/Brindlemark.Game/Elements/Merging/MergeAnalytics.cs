namespace Brindlemark.Game;

/// <summary>Reports merges by the family of their results.</summary>
public static class MergeAnalytics
{
    private const int IdsPerFamily = 10000;

    /// <summary>One event for a list of merge results followed by the kept members. The merge itself does not report.</summary>
    public static void TALogMerge(IReadOnlyList<Element> results)
    {
        if (results is [var first, ..] && EventFor(first) is { } merge)
        {
            var count = results[^1].ElementId == first.ElementId ? results.Count : results.Count - 1;
            DataAnalyticsStaticBaseClass.LogTrackingEvent(merge, ("id", first.ElementId), ("count", count));
        }
    }

    private static AnalyticsEvent? EventFor(Element result) => (result.ElementType, result.ElementId / IdsPerFamily) switch
    {
        (ElementType.ElementProp or ElementType.ElementBox, _) => AnalyticsEvent.merge_item,
        (_, 4 or 7) => AnalyticsEvent.merge_building,
        (_, 8) => AnalyticsEvent.merge_wonder,
        (_, 9 or 10 or 19) => AnalyticsEvent.merge_plant,
        _ => null,
    };
}
