/*
 * Renders every score under audio to a wav file, then reports sound table rows that have no score.
 * Run lists the scores once and gives the same array to Synthesise and CheckRows. A
 * ScriptException raised on the way becomes an error at a row of the recipe or score being read.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Synthesises every score, and checks that each row of the sound tables has one.</summary>
public sealed class AudioStep : IContentStep
{
    private const string RecipeFile = "audio/instruments.recipe";
    private const string AssetColumn = "AssetName";

    /// <summary>Each table's scores lie in the folder of the same name.</summary>
    private static readonly string[] SoundTables = ["Music", "Sound", "UISound"];

    public void Run(BuildContext context)
    {
        var scores = context.SourceFiles("audio", "*.score");
        ReportFaults(context, RecipeFile, () => Synthesise(context, scores));
        foreach (var table in SoundTables)
        {
            CheckRows(context, table, scores);
        }
    }

    private static void Synthesise(BuildContext context, string[] scores)
    {
        var recipes = context.ReadText(RecipeFile);
        var instruments = Instrument.ParseAll(recipes);
        // Each score has its own handler here, since a fault leaving a worker would be wrapped in
        // an AggregateException, which the outer handler does not catch.
        Parallel.ForEach(scores, file => ReportFaults(context, file, () =>
        {
            var text = context.ReadText(file);
            // The inputs hold all the recipes, so an edit to one instrument changes them for every
            // score.
            context.Write(
                Path.ChangeExtension(file, "wav"),
                inputs: $"{Mixdown.Version} {recipes} {text}",
                () => WaveFile.ToBytes(Mixdown.Render(Score.Parse(text, instruments))));
        }));
    }

    private static void ReportFaults(BuildContext context, string file, Action read)
    {
        try
        {
            read();
        }
        catch (ScriptException fault)
        {
            context.Error(file, fault.Row, "", fault.Message);
        }
    }

    private static void CheckRows(BuildContext context, string table, string[] scores)
    {
        var file = $"tables/{table}.tsv";
        var lines = SourceLine.Split(context.ReadText(file)).ToList();
        foreach (var line in lines.Skip(1))
        {
            // A missing column gives index -1, so the name is null and the path becomes, for
            // example, 'audio/Music/.score'.
            var name = line.Cells.ElementAtOrDefault(Array.IndexOf(lines[0].Cells, AssetColumn));
            var score = $"audio/{table}/{name}.score";
            if (!scores.Contains(score))
            {
                context.Error(file, line.Row, AssetColumn, $"There is no sound '{name}': {score} is missing.");
            }
        }
    }
}
