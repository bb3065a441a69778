namespace Brindlemark.Game;

/// <summary>The analytics hub: takes reports from the event pool to their services, and knows the milestones worth reporting.</summary>
public static class DataAnalyticsManager
{
    public static readonly IReadOnlyList<int> trackLvList = [2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 20, 30, 40, 50, 60];
    public static readonly IReadOnlyList<int> trackBuyEnergyDiamondTotalList = [1, 10, 50, 100, 200, 500, 1000];
    public static readonly IReadOnlyList<int> trackBuySpeedupDiamondTotalList = [1, 10, 50, 100, 200, 500, 1000];
    public static readonly IReadOnlyList<int> trackWatchAdTotalList = [5, 10, 30, 50, 100, 200, 500];
    public static readonly IReadOnlyList<int> trackLoginDayList = [1, 3, 7, 14, 30];

    /// <summary>Starts listening; whatever was reported before is lost.</summary>
    public static void Init()
    {
        GameEntry.Event.Subscribe<TrackingLogEventArgs>(LogTrackingEvent);
        GameEntry.Event.Subscribe<AppAnalyticsLogEventArgs>(LogAppAnalyticsEvent);
        GameEntry.Event.Subscribe<AttributionLogEventArgs>(LogAttributionEvent);
    }

    public static void Release() => GameEntry.Event.Unsubscribe<TrackingLogEventArgs>(LogTrackingEvent);

    /// <summary>Reports a state of the game that should not be possible.</summary>
    public static void ReportException(params (string Key, object? Value)[] properties) =>
        DataAnalyticsStaticBaseClass.LogTrackingEventNew(AnalyticsEvent.report_exception, properties.ToDictionary());

    /// <summary>Tells the app-analytics and the attribution service that a milestone is reached.</summary>
    public static void ReportMilestone(string subject, int milestone)
    {
        GameEntry.Event.Fire(null, new AppAnalyticsLogEventArgs($"gp_{subject}_{milestone}"));
        GameEntry.Event.Fire(null, new AttributionLogEventArgs($"af_{subject}_{milestone}"));
    }

    /// <summary>Reports the highest of the rising milestones that is at or below <paramref name="reached"/>, if any is.</summary>
    public static void ReportHighestMilestone(string subject, IEnumerable<int> milestones, int reached)
    {
        if (milestones.LastOrDefault(milestone => milestone <= reached) is > 0 and var highest)
        {
            ReportMilestone(subject, highest);
        }
    }

    private static void LogTrackingEvent(TrackingLogEventArgs report) =>
        Send(nameof(LogTrackingEvent), SdkManager.IsTrackingInitialized, () =>
        {
            foreach (var (name, properties) in report.logData)
            {
                TrackingServiceManager.Track($"{name}", properties);
            }
        });

    private static void LogAppAnalyticsEvent(AppAnalyticsLogEventArgs report) =>
        Send(nameof(LogAppAnalyticsEvent), SdkManager.AppAnalyticsInitSuccess, () =>
        {
            foreach (var (name, parameters) in report.logData)
            {
                GameEntry.Services.AppAnalytics.LogEvent(name, parameters);
            }
        });

    private static void LogAttributionEvent(AttributionLogEventArgs report) =>
        Send(nameof(LogAttributionEvent), SdkManager.IsTrackingInitialized, () => GameEntry.Services.Attribution.SendEvent(report.logData));

    private static void Send(string operation, bool serviceStarted, Action send)
    {
        if (!serviceStarted || TestConfig.active || GMConfigManager.Instance.IsGmOpen)
        {
            return;
        }

        try
        {
            send();
        }
        catch (Exception error)
        {
            DebugUtils.LogError(DebugType.Analytics, $"{operation} failed: {error}", sendToServer: true, writeLocal: true);
        }
    }
}
