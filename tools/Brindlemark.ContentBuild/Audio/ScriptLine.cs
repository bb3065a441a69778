/*
 * Splits script text into words and reads numbers from them, raising faults that carry the row for
 * AudioStep to report.
 */
using System.Globalization;

namespace Brindlemark.ContentBuild;

/// <summary>A line of a recipe or score, split into words.</summary>
internal sealed record ScriptLine(int Row, string[] Words)
{
    public static IEnumerable<ScriptLine> Split(string text) =>
        SourceLine.Split(text)
            .Select(line => new ScriptLine(line.Row, line.Text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)));

    public ScriptException Fault(string message) => new(Row, message);

    /// <summary>
    /// The invariant culture reads '0.5' alike on every machine.
    /// </summary>
    public float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw Fault($"'{word}' is not a number.");

    /// <summary>
    /// NaN is refused here too, since it does not compare as above zero.
    /// </summary>
    public float Positive(string word) => Number(word) is > 0 and var number ? number : throw Fault($"'{word}' must be above zero.");
}
