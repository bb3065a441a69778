using System.Text.RegularExpressions;

namespace Brindlemark.ContentBuild;

/// <summary>A line of a script that somebody says: "Charles 850101 (Bow): text", or with "bark" before it.</summary>
internal sealed partial record SpokenLine(bool IsBark, string Speaker, int TextId, string Gesture, string Text)
{
    public const string Folder = "story/scenes";
    public const string FilePattern = "*.txt";

    [GeneratedRegex(@"^(?<bark>bark )?(?<speaker>\w+) (?<id>[0-9]{1,9})( \((?<gesture>\w+)\))?:(?<text>.*)$")]
    private static partial Regex Form { get; }

    /// <summary>Null for a stage direction.</summary>
    public static SpokenLine? Parse(string line) => Form.Match(line.Trim()) is { Success: true, Groups: var parts }
        ? new SpokenLine(
            parts["bark"].Success,
            parts["speaker"].Value,
            CellText.Int(parts["id"].Value),
            parts["gesture"].Value,
            parts["text"].Value.Trim())
        : null;

    /// <summary>Every line of every script, which are the English texts of their ids.</summary>
    public static IEnumerable<(string File, int Row, SpokenLine Line)> All(BuildContext context) =>
        from file in context.SourceFiles(Folder, FilePattern)
        from source in SourceLine.Split(context.ReadText(file))
        let line = Parse(source.Text)
        where line is not null
        select (file, source.Row, line);
}
