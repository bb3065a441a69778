/*
 * Simulates a producer by drawing from a weighted list until a score budget is met. Calculate
 * parses the list, checks its total weight and calls RunOnce a hundred times; each run starts from
 * empty counts and prints one line of how often each key was drawn. Unusable input gives null,
 * which leaves the earlier result on show.
 */
using System.Globalization;
using System.Text;

namespace Brindlemark.Game;

/// <summary>Shows what a producer's weighted output list yields for a score budget.</summary>
public sealed class GmCalculateOutput() : GmSimulator("Producer output")
{
    private const int MaxDraws = 49;
    private const int LongestList = 1000;

    private TextInput outPutInput = null!;
    private TextInput scoreInput = null!;

    protected override void BuildInputs()
    {
        outPutInput = AddField("Output", "Output list", "key,weight,score;key,weight,score");
        outPutInput.MaxLength = LongestList;
        scoreInput = AddField("Score", "Score budget");
    }

    protected override string? Calculate()
    {
        if (Parse(outPutInput.Text) is not { } entries || !GmKit.TryInt(scoreInput.Text, out var budget))
        {
            return null;
        }

        // The draw takes a whole number below the total weight.
        var totalWeight = entries.Sum(entry => (long)entry.Weight);
        // The sum is a long, so two weights of 2,000,000,000 reach this check as 4,000,000,000
        // instead of overflowing.
        if (totalWeight > int.MaxValue)
        {
            return null;
        }

        var text = new StringBuilder();
        for (var run = 0; run < Runs; run++)
        {
            foreach (var (key, count) in RunOnce(entries, (int)totalWeight, budget))
            {
                text.Append(CultureInfo.InvariantCulture, $"id:{key},count:{count};");
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    private static List<Entry>? Parse(string list)
    {
        List<Entry> entries = [];
        foreach (var entry in list.Split(';'))
        {
            // Fields after the third are ignored. A trailing semicolon leaves an empty piece,
            // which fails the match and rejects the whole list.
            if (entry.Split(',') is not [var key, var weightText, var scoreText, ..]
                || !GmKit.TryInt(weightText, out var weight)
                || !GmKit.TryInt(scoreText, out var score))
            {
                return null;
            }

            entries.Add(new Entry(key, weight, score));
        }

        return entries;
    }

    private static OrderedDictionary<string, int> RunOnce(List<Entry> entries, int totalWeight, int budget)
    {
        OrderedDictionary<string, int> counts = [];
        long score = 0;
        // The draw limit ends runs whose entries score little or nothing. The last draw may pass
        // the budget: entries of 4 against 10 stop at 12.
        for (var draw = 0; draw < MaxDraws && score < budget; draw++)
        {
            var roll = Rng.Range(0, totalWeight);
            // The lambda lowers roll by each weight in turn until it falls below zero. With
            // weights 10 and 30, a roll of 25 becomes 15, then -15, and picks the second entry.
            if (entries.Find(entry => (roll -= entry.Weight) < 0) is { } drawn)
            {
                counts[drawn.Key] = counts.GetValueOrDefault(drawn.Key) + 1;
                score += drawn.Score;
            }
        }

        if (score < budget)
        {
            Log.Warning("没找到奖励数据");
        }

        return counts;
    }

    private sealed record Entry(string Key, int Weight, int Score);
}
