/*
 * Turns the language files of one folder into rows of a text table, one column a language. Read
 * loads the files, adds the spoken lines to the English texts, checks each translation against
 * them, and only then builds the rows. The English file sets which ids exist and their order.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Reads a folder with one file a language, each named after its column, into a table of texts.</summary>
internal sealed class TextFolder(BuildContext context, string folder, DataTableBase table)
{
    public const string English = nameof(TextRow.En);

    /// <summary>
    /// The first column is skipped because it holds the id; the others each name a file.
    /// </summary>
    private readonly string[] _languages = [.. table.Schema.Columns.Skip(1).Select(column => column.Name)];

    /// <summary>The lines of the cut-scenes have their English in the scripts, and their translations among the other texts.</summary>
    public void Read(IEnumerable<(string File, int Row, SpokenLine Line)> spokenLines)
    {
        CheckFileNames();
        var files = _languages.ToDictionary(language => language, language => new TextFile(context, FileOf(language)));
        var english = files[English];
        foreach (var (file, row, line) in spokenLines)
        {
            // Spoken lines must join before the checks below, or their translations would count as
            // having no English text.
            if (!english.Texts.TryAdd(line.TextId, new SourceLine(row, line.Text)))
            {
                context.Error(file, row, "Id", $"another text already has the id {line.TextId}");
            }
        }

        foreach (var translation in files.Values.Where(file => file != english))
        {
            translation.CheckAgainst(english);
            translation.CheckComplete(english);
        }

        foreach (var (id, source) in english.Texts)
        {
            // Find gives null for a missing or empty text, so the cell takes the English one;
            // CheckComplete has by then reported the gap.
            var row = table.Schema.Create([id, .. _languages.Select(language => files[language].Find(id) ?? source.Text)]);
            context.SetSource(row, FileOf(English), source.Row);
            table.Add(row);
        }
    }

    private string FileOf(string language) => $"{folder}/{language}.tsv";

    private void CheckFileNames()
    {
        // Keeps only files directly in the folder: under "text", a path such as
        // "text/plots/Name/En.tsv" is passed over.
        var files = context.SourceFiles(folder, "*.tsv").Where(file => file == $"{folder}/{Path.GetFileName(file)}");
        foreach (var file in files.Except(_languages.Select(FileOf)))
        {
            context.Error(file, $"a text file is named after its language: {string.Join(' ', _languages)}");
        }
    }
}
