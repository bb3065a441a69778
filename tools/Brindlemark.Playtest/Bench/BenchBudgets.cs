/*
 * Holds the upper limit for each judged figure of a BenchReport and names the figures that exceed
 * theirs.
 */
namespace Brindlemark.Playtest;

/// <summary>What the benchmark's figures must stay within, on a quiet machine with software OpenGL at 1280 x 720.</summary>
internal static class BenchBudgets
{
    private static readonly (string Field, Func<BenchReport, double?> Read, double Most)[] Budgets =
    [
        ("startMs", report => report.StartMs, 2200),
        ("updateP99Ms", report => report.UpdateP99Ms, 1),
        ("frameToFloor", report => report.FrameToFloor, 1.4),
        ("frameP99Ms", report => report.FrameP99Ms, 25),
        ("zoomOutWorstMs", report => report.ZoomOutWorstMs, 50),
        ("zoomOutSlowFrames", report => report.ZoomOutSlowFrames, 2),
        ("idleBytesPerFrame", report => report.IdleBytesPerFrame, 256),
        ("saveMs", report => report.SaveMs, 25),
        ("peakMb", report => report.PeakMb, 350),
        ("errors", report => report.Errors, 0),
    ];

    /// <summary>
    /// A figure equal to its limit passes, so a ratio of 1.404, rounded to 1.4, is within budget.
    /// Comparing null with a number gives false, so a report without a floor never misses
    /// "frameToFloor".
    /// </summary>
    public static IEnumerable<string> Missed(BenchReport report) =>
        Budgets.Where(budget => budget.Read(report) > budget.Most).Select(budget => budget.Field);
}
