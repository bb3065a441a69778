using System.Diagnostics;

namespace Brindlemark.Playtest;

/// <summary>How long each of many runs of one thing took.</summary>
internal sealed class Timings
{
    private readonly List<double> milliseconds = new(capacity: 4096);

    public int Count => milliseconds.Count;

    public void AddSince(long timestamp) => milliseconds.Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    public void Clear() => milliseconds.Clear();

    public double Longest => Count == 0 ? 0 : Math.Round(milliseconds.Max(), 2);

    public int CountOver(double limit) => milliseconds.Count(time => time > limit);

    /// <summary>The time within which so many percent of the runs ended.</summary>
    public double Percentile(int percent) => Math.Round(milliseconds.Order().ElementAt((((Count * percent) + 99) / 100) - 1), 2);
}
