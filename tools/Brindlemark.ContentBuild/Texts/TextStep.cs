using System.Reflection;

namespace Brindlemark.ContentBuild;

/// <summary>
/// Compiles the files "text/Language.tsv" into the language table and the sub-tables of the passes, and each folder
/// "text/plots/Name" into the caption table of that plot.
/// </summary>
public sealed class TextStep : IContentStep
{
    private const string Folder = "text";
    private const string PlotsFolder = "text/plots";
    private const string MainTable = "Languageconfig";

    /// <summary>Numbered like a text of the energy pass, but the merge pass shows it too.</summary>
    private const int TextOfBothPasses = 150008;

    /// <summary>The ids of a sub-table share their value of id / 1000. Such texts load together with their pass.</summary>
    private static readonly Dictionary<string, int> SubTables = new()
    {
        [$"{MainTable}_{ActivityType.EnergyPass}"] = 150,
        [$"{MainTable}_{ActivityType.MergePass}"] = 160,
    };

    public void Run(BuildContext context)
    {
        var texts = context.Tables.CreateDataTable(typeof(DRLanguageconfig));
        new TextFolder(context, Folder, texts).Read(SpokenLine.All(context));
        var rowsByTable = texts.Rows.ToLookup(row => TableOf(row.Id));
        foreach (var name in SubTables.Keys.Prepend(MainTable))
        {
            context.WriteTable(TableCatalog.FolderOf(name), name, rowsByTable[name]);
        }

        CheckNamedIds(context, texts);
        CompilePlots(context);
    }

    private static string TableOf(int id) =>
        SubTables.FirstOrDefault(table => table.Value == id / 1000 && id != TextOfBothPasses).Key ?? MainTable;

    private static void CheckNamedIds(BuildContext context, DataTableBase texts)
    {
        foreach (var constant in typeof(TextId).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (constant.IsLiteral && constant.GetRawConstantValue() is int id and > 0 && texts.Find(id) is null)
            {
                context.Error($"{Folder}/{TextFolder.English}.tsv", $"there is no text {id} for TextId.{constant.Name}");
            }
        }
    }

    private static void CompilePlots(BuildContext context)
    {
        var plots = context.SourceFiles(PlotsFolder, "*.tsv").Select(file => Path.GetFileName(Path.GetDirectoryName(file)!));
        foreach (var plot in plots.Distinct())
        {
            var captions = context.Tables.CreateDataTable(typeof(DRPlotLanguage), plot);
            new TextFolder(context, $"{PlotsFolder}/{plot}", captions).Read([]);
            context.WriteTable(TableCatalog.PlotFolder, plot, captions.Rows);
        }
    }
}
