/*
 * Reads a map layer in one pass, line by line. A heading makes StartSection choose the method that
 * reads the lines below it, and Read keeps that choice until the next heading. Grid lines look
 * their symbols up at once, so a legend must stand above the grids that use it. Faults are
 * reported to the context and reading goes on, so Settings and Marks hold whatever was valid, and
 * both are empty if the file is missing.
 */
using System.Globalization;

namespace Brindlemark.ContentBuild;

/// <summary>
/// One layer of the map: "[map]" settings, a "[legend]" of symbols, and "[grid x y]" blocks whose first symbol stands on that cell.
/// Within a block x grows to the right and y falls line by line.
/// </summary>
public sealed class GridFile
{
    private readonly BuildContext _context;
    private readonly string _file;
    private readonly Dictionary<string, string[]> _legend = [];

    public GridFile(BuildContext context, string file)
    {
        _context = context;
        _file = file;
        if (File.Exists(context.SourcePath(file)))
        {
            Read(context.ReadText(file));
        }
        else
        {
            context.Error(file, "the map needs this file");
        }
    }

    public Dictionary<string, int> Settings { get; } = [];

    /// <summary>The marked cells, in the order in which they were written.</summary>
    public OrderedDictionary<Vector2Int, GridMark> Marks { get; } = [];

    private static bool IsNumber(string word, out int value) => int.TryParse(word, CultureInfo.InvariantCulture, out value);

    private static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    private void Read(string text)
    {
        // This reader is in force until the first heading, so stray lines at the top are reported.
        Action<string[], int> readLine = (_, line) => Error(line, "this line belongs under [map], [legend] or [grid x y]");
        foreach (var line in SourceLine.Split(text))
        {
            // The rest of a line after '#' is a comment, so '#' cannot serve as a symbol.
            var content = line.Text.Split('#')[0].Trim();
            if (content is ['[', .. var heading, ']'])
            {
                readLine = StartSection(Words(heading), line.Row);
            }
            else
            {
                readLine(Words(content), line.Row);
            }
        }
    }

    private Action<string[], int> StartSection(string[] heading, int line)
    {
        switch (heading)
        {
            case ["map"]:
                return ReadSetting;
            case ["legend"]:
                return ReadLegend;
            case ["grid", var x, var y] when IsNumber(x, out var left) && IsNumber(y, out var top):
                // The lambda keeps its own top and lowers it after use: under [grid 10 20] the
                // first line has y 20 and the second y 19.
                return (symbols, row) => ReadGridLine(symbols, row, new Vector2Int(left, top--));
            default:
                Error(line, "a heading is [map], [legend] or [grid x y]");
                // Lines below a bad heading are swallowed, so it causes one error and not one for
                // each line.
                return (_, _) => { };
        }
    }

    private void ReadSetting(string[] words, int line)
    {
        // TryAdd comes last, so a malformed line stores nothing and a repeated name keeps its
        // first value.
        if (words is not [var name, var text] || !IsNumber(text, out var value) || !Settings.TryAdd(name, value))
        {
            Error(line, "a setting is a name, used once, and a whole number");
        }
    }

    private void ReadLegend(string[] words, int line)
    {
        // A meaning has at least one word, which lets ReadGridLine take an empty one for an
        // unknown symbol.
        if (words.Length < 2 || !_legend.TryAdd(words[0], words[1..]))
        {
            Error(line, "a legend line is a symbol, used once, and its meaning");
        }
    }

    private void ReadGridLine(string[] symbols, int line, Vector2Int first)
    {
        // Cells are numbered before the blanks are dropped, so blanks still take up a column: ". a
        // - b" from x 10 puts a on 11 and b on 13.
        foreach (var (index, symbol) in symbols.Index().Where(entry => entry.Item is not ("." or "-")))
        {
            var mark = new GridMark(first + new Vector2Int(index, 0), _legend.GetValueOrDefault(symbol, []), _file, line);
            if (mark.Meaning.Length == 0)
            {
                mark.Report(_context, $"'{symbol}' is not in the legend");
            }
            else if (!Marks.TryAdd(mark.Cell, mark))
            {
                mark.Report(_context, $"cell {mark.Cell} is already marked on line {Marks[mark.Cell].Line}");
            }
        }
    }

    private void Error(int line, string message) => _context.Error(_file, line, "", message);
}
