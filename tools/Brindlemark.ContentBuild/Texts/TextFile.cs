using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brindlemark.ContentBuild;

/// <summary>The texts of one language: an id, a tab and the text on each line. A missing file holds no texts.</summary>
internal sealed partial class TextFile
{
    private const string IdColumn = "Id";
    private const string TextColumn = "Text";

    private readonly BuildContext _context;
    private readonly string _file;

    public TextFile(BuildContext context, string file)
    {
        _context = context;
        _file = file;
        if (File.Exists(context.SourcePath(file)))
        {
            foreach (var line in SourceLine.Split(context.ReadText(file)))
            {
                Add(line);
            }
        }
    }

    /// <summary>Each text with its line number, by id and in file order.</summary>
    public OrderedDictionary<int, SourceLine> Texts { get; } = [];

    [GeneratedRegex(@"\{\{|\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder { get; }

    /// <summary>The text with an id, or null when it is missing or empty.</summary>
    public string? Find(int id) => Texts.TryGetValue(id, out var line) && line.Text.Length > 0 ? line.Text : null;

    /// <summary>Checks that every translation has an English source, and the same placeholders.</summary>
    public void CheckAgainst(TextFile english)
    {
        foreach (var (id, (row, text)) in Texts)
        {
            if (!english.Texts.TryGetValue(id, out var source))
            {
                _context.Error(_file, row, IdColumn, $"there is no English text {id}");
            }
            else if (text.Length > 0 && PlaceholdersOf(text) != PlaceholdersOf(source.Text))
            {
                var message = $"has {PlaceholdersOf(text)}, but the English text has {PlaceholdersOf(source.Text)}";
                _context.Error(_file, row, TextColumn, message);
            }
        }
    }

    /// <summary>Every English text needs its translation; the game has no fall-back.</summary>
    public void CheckComplete(TextFile english)
    {
        var missing = english.Texts.Keys.Where(id => Find(id) is null && english.Find(id) is not null).ToList();
        if (missing.Count > 0)
        {
            _context.Error(_file, $"has no translation of {missing.Count} of the texts: {string.Join(' ', missing.Take(20))}");
        }
    }

    private static string PlaceholdersOf(string text)
    {
        var numbers = Placeholder.Matches(text).Select(match => match.Groups[1].Value).Where(number => number.Length > 0);
        var names = string.Join(' ', numbers.Distinct().Order(StringComparer.Ordinal).Select(number => $"{{{number}}}"));
        return names.Length > 0 ? names : "no placeholders";
    }

    private static bool IsFormatString(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private void Add(SourceLine line)
    {
        var cells = line.Cells;
        var text = cells.ElementAtOrDefault(1) ?? "";
        if (cells.Length > 2 || !int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            _context.Error(_file, line.Row, IdColumn, "a line must be an id, one tab and the text");
        }
        else if (!Texts.TryAdd(id, line with { Text = text }))
        {
            _context.Error(_file, line.Row, IdColumn, $"the id {id} is also used in line {Texts[id].Row}");
        }
        else if (!IsFormatString(text))
        {
            _context.Error(_file, line.Row, TextColumn, "a brace must belong to a placeholder such as {0}, or be doubled");
        }
    }
}
