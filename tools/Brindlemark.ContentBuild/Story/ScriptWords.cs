/*
 * Turns the words of scripts and of the stage file into numbers, headings and named things, and
 * holds the line loop that both kinds of file share. The parsers throw a FormatException whose
 * message is shown to whoever wrote the line; ReadLines catches it, reports it with file and row,
 * and goes on. Code called from ReadLines can refuse a line in the same way, but any other
 * exception ends the loop.
 */
using System.Globalization;

namespace Brindlemark.ContentBuild;

/// <summary>Reads single words of a script. A word that is not what it should be throws a <see cref="FormatException"/>.</summary>
internal static class ScriptWords
{
    private static readonly Dictionary<string, float> Directions = new()
    {
        ["left"] = 240,
        ["right"] = 120,
        ["away-left"] = 330,
        ["away-right"] = 30,
    };

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine. Words such as "NaN", and
    /// numbers too large for a float, parse but are not finite, so they are refused.
    /// </summary>
    public static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{word}' is not a number");

    public static float Seconds(string word) =>
        Number(word) is > 0 and var seconds ? seconds : throw new FormatException("a time must be above 0");

    public static float Heading(string word) => Named(Directions, word, "direction");

    public static CameraorthographicType Zoom(string word) =>
        Named(Enum.GetValues<CameraorthographicType>().ToDictionary(zoom => zoom.ToString()), word, "zoom");

    public static RoleType Character(string word) =>
        Named(Enum.GetValues<RoleType>().Where(role => role != RoleType.None).ToDictionary(role => role.ToString()), word, "character");

    /// <summary>
    /// Clip names must be unique, or building the dictionary throws an ArgumentException, which
    /// ReadLines does not catch.
    /// </summary>
    public static Clip Gesture(string word) => Named(RoleAnimations.All.ToDictionary(clip => clip.Name), word, "gesture");

    /// <summary>
    /// Names match exactly, case included.
    /// </summary>
    public static T Named<T>(Dictionary<string, T> known, string word, string kind) => known.TryGetValue(word, out var value)
        ? value
        : throw new FormatException($"there is no {kind} '{word}', only {string.Join(", ", known.Keys)}");

    /// <summary>Hands each line of a file to <paramref name="read"/>, and reports the lines that it refuses.</summary>
    public static void ReadLines(BuildContext context, string file, Action<string> read)
    {
        foreach (var line in SourceLine.Split(context.ReadText(file)))
        {
            try
            {
                read(line.Text.Trim());
            }
            catch (FormatException error)
            {
                context.Error(file, line.Row, "", error.Message);
            }
        }
    }

    /// <summary>
    /// Several spaces count as one, but a tab does not separate words.
    /// </summary>
    public static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
