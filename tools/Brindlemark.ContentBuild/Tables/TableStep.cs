/*
 * Matches the source files under "tables" with the row types in the catalog, both ways. A file
 * that has a row type is compiled and written, a file without one is an error, and so is a row
 * type without a file. Paths from SourceFileOf are the keys that join the two sides.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Compiles each "tables/Name.tsv" into the binary file of the row type "DRName".</summary>
public sealed class TableStep : IContentStep
{
    private const string Folder = "tables";

    public void Run(BuildContext context)
    {
        // Tables listed as unused and subclasses of TextRow are left out, so a .tsv file for one
        // of them here is reported like an unknown one.
        var expected = TableCatalog.RowTypes
            .Where(table => !TableCatalog.Unused.Contains(table.Value) && !table.Value.IsSubclassOf(typeof(TextRow)))
            .ToDictionary(table => SourceFileOf(table.Key));
        var files = context.SourceFiles(Folder, "*.tsv");

        foreach (var file in files)
        {
            if (expected.TryGetValue(file, out var table))
            {
                Compile(context, file, table.Key, table.Value);
            }
            else
            {
                // Looks the bare file name up again, so a known table in the wrong folder is told
                // its proper path.
                var proper = SourceFileOf(Path.GetFileNameWithoutExtension(file));
                context.Error(file, expected.ContainsKey(proper) ? $"this table belongs in {proper}" : "the game loads no such table");
            }
        }

        foreach (var file in expected.Keys.Except(files))
        {
            context.Error(file, "the game needs this table");
        }
    }

    private static string SourceFileOf(string name) =>
        TableCatalog.FolderOf(name) is { Length: > 0 } subFolder ? $"{Folder}/{subFolder}/{name}.tsv" : $"{Folder}/{name}.tsv";

    private static void Compile(BuildContext context, string file, string name, Type rowType)
    {
        var table = context.Tables.CreateDataTable(rowType);
        new TableSource(context, file, table).Read();
        context.WriteTable(TableCatalog.FolderOf(name), name, table.Rows);
    }
}
