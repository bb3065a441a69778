namespace Brindlemark.ContentBuild;

/// <summary>A line of a source file that is neither blank nor a comment, with its line number.</summary>
public readonly record struct SourceLine(int Row, string Text)
{
    public string[] Cells => Text.Split('\t');

    public static IEnumerable<SourceLine> Split(string text) => text.Split('\n')
        .Select((line, index) => new SourceLine(index + 1, line.TrimEnd('\r')))
        .Where(line => !string.IsNullOrWhiteSpace(line.Text) && !line.Text.TrimStart().StartsWith('#'));
}
