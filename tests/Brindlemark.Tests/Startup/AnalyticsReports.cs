namespace Brindlemark.Tests;

/// <summary>What a test reads of an analytics report that the game fires with a single event.</summary>
internal static class AnalyticsReports
{
    extension(TrackingLogEventArgs report)
    {
        public AnalyticsEvent Name => Assert.Single(report.logData).Key;

        public IReadOnlyDictionary<string, object?> Properties => Assert.Single(report.logData).Value;
    }

    extension(AppAnalyticsLogEventArgs report)
    {
        public string Name => Assert.Single(report.logData).Key;
    }

    extension(AttributionLogEventArgs report)
    {
        public string Name => report.logData;
    }
}
