namespace Brindlemark.Game;

/// <summary>Helpers that the whole game shares. The partials hold time, time texts, discovery and the feedback mail.</summary>
public static partial class Utils
{
    /// <summary>A random integer between the bounds of a text such as "3|7", both included and in either order.</summary>
    public static int GetRandom(string bounds)
    {
        var (a, b) = CellText.Range(bounds);
        var (low, high) = (Math.Min(a, b), Math.Max(a, b) + 1);
        Log.Info(FormattableString.Invariant($"GetRandom {low} {high}"));
        return Rng.Range(low, high);
    }

    public static void ClearChildren(Node parent, params Node[] excludeObj)
    {
        foreach (var child in parent.Children.Reverse().Except(excludeObj).ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>Follows the names from <paramref name="index"/> on, through shown children only.</summary>
    public static Node? GetChildObject(Node? start, IReadOnlyList<string> names, int index = 0) =>
        names.Skip(index).Aggregate(start, (node, name) => node?.Children.FirstOrDefault(child => child.Active && child.Name == name));

    public static void TrackFreshManSale(string eventType, string? uid, int diamond, int energy, int unLockAreaCount) =>
        TrackNewcomerOffer(AnalyticsEvent.freshmansale_icon_click, eventType, uid, diamond, energy, unLockAreaCount);

    public static void TrackFreshManSaleBuy(string eventType, string? uid, int diamond, int energy, int unLockAreaCount) =>
        TrackNewcomerOffer(AnalyticsEvent.freshmansale_buy_click, eventType, uid, diamond, energy, unLockAreaCount);

    private static void TrackNewcomerOffer(AnalyticsEvent name, string eventType, string? uid, int diamond, int energy, int areas) =>
        DataAnalyticsStaticBaseClass.LogTrackingEvent(
            name,
            ("event_type", eventType.ToLowerInvariant().Replace(' ', '_')),
            ("uid", uid),
            ("diamond", diamond),
            ("energy", energy),
            ("unLockAreaCount", areas));
}
