using Brindlemark.Playtest;
using Brindlemark.Services;

namespace Brindlemark.Tests;

/// <summary>What reached the tracking service, as the local analytics log holds it: each line as "name {properties}".</summary>
internal static class Tracked
{
    public static List<string> Lines(GameDriver game, string namePrefix = "")
    {
        var log = Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName);
        var marker = $" track {namePrefix}";
        return !File.Exists(log)
            ? []
            : [.. File.ReadAllLines(log).Where(line => line.Contains(marker, StringComparison.Ordinal))
                .Select(line => line[(line.IndexOf(" track ", StringComparison.Ordinal) + 7)..])];
    }

    /// <summary>The tracked events from the <paramref name="since"/>-th on, names only.</summary>
    public static List<string> Names(GameDriver game, int since = 0) =>
        [.. Lines(game).Skip(since).Select(line => line.Split(' ')[0])];
}
