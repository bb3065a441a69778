/*
 * Builds tiny language files and checks the joined tables, or the problems reported for a
 * translation. English is the measure: a translation needs an English text with the same id and
 * the same placeholders. LineProblems keeps only faults tied to a line, while the tests for
 * missing texts look at all problems, because those faults concern a whole file.
 */
using Brindlemark.ContentBuild;

namespace Brindlemark.Tests;

public sealed class TextStepTests : IDisposable
{
    private readonly ContentSandbox content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void LanguagesAreJoinedAndPassTextsGoToTheirSubTable()
    {
        // The file holds a backslash and an n, which the build turns into a line break. Of the
        // pass texts, 150001 and 160001 move to sub-tables, but 150008 stays in the main table.
        content.Write("text/En.tsv", "1\t{0} of {1}\\nleft\n150001\tEnergy\n150008\tBoth\n160001\tMerge\n");
        // The placeholders may change their order, as long as the same ones are used.
        content.Write("text/De.tsv", "1\t{1}: {0}\n");
        content.Write("text/plots/intro/En.tsv", "7\tHello\n");

        Assert.Empty(LineProblems());

        var main = Read<DRLanguageconfig>("Languageconfig");
        Assert.Equal([1, 150008], main.Select(row => row.Id));
        Assert.Equal("{1}: {0}", main[1].In(SystemLanguage.German));
        Assert.Equal("{0} of {1}\nleft", main[1].In(SystemLanguage.English));
        Assert.Equal(150001, Assert.Single(Read<DRLanguageconfig>("EnergyPass/Languageconfig_EnergyPass")).Id);
        Assert.Equal(160001, Assert.Single(Read<DRLanguageconfig>("MergePass/Languageconfig_MergePass")).Id);
        // There is no Turkish file, so the English text must stand in.
        Assert.Equal("Hello", Read<DRPlotLanguage>("PlotLanguage/intro")[7].In(SystemLanguage.Turkish));
    }

    [Theory]
    [InlineData("1\t{0}\n1\t{0}", "also used in line 1")]
    [InlineData("\n1\t{1}", "has {1}, but the English text has {0}")]
    [InlineData("\n1\t{0} }", "brace")]
    [InlineData("\n2\tZwei", "no English text 2")]
    [InlineData("\n1 Eins", "one tab")]
    public void AFaultyTranslationIsReportedWithItsLine(string german, string message)
    {
        content.Write("text/En.tsv", "1\t{0} left\n");
        content.Write("text/De.tsv", german);

        var problem = Assert.Single(LineProblems());

        Assert.Equal(("De.tsv", 2), (Path.GetFileName(problem.File), problem.Row));
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void AMissingOrEmptyTranslationFailsTheBuild()
    {
        content.Write("text/En.tsv", "1\tOne\n2\tTwo\n3\tThree\n");
        content.Write("text/De.tsv", "1\tEins\n2\t\n");

        var problems = content.Build(new TextStep());

        // One message lists the ids that lack a translation: 2 has an empty text and 3 has no line
        // at all.
        Assert.Contains(problems, problem => Path.GetFileName(problem.File) == "De.tsv" && problem.Message.EndsWith(": 2 3", StringComparison.Ordinal));
    }

    [Fact]
    public void ANamedIdNeedsAText()
    {
        // Only one of the named ids gets a text, so the build must complain of DiamondsName but
        // not of EnergyName.
        content.Write("text/En.tsv", $"{TextId.EnergyName}\tEnergy\n");

        var messages = content.Build(new TextStep()).Select(problem => problem.Message).ToList();

        Assert.Contains(messages, message => message.EndsWith("TextId.DiamondsName", StringComparison.Ordinal));
        Assert.DoesNotContain(messages, message => message.EndsWith("TextId.EnergyName", StringComparison.Ordinal));
    }

    /// <summary>Leaves out the complaints that these small files lack the game's named texts and most translations.</summary>
    private Problem[] LineProblems() => [.. content.Build(new TextStep()).Where(problem => problem.Row > 0)];

    /// <summary>
    /// Reads a built file through the game's own table class, so the test sees the rows as the game
    /// would.
    /// </summary>
    private DataTable<T> Read<T>(string name)
        where T : DataRow
    {
        var table = new DataTable<T>();
        table.AddFile(TableFile.BinaryExtension, File.ReadAllBytes(Path.Combine(content.Output, "tables", name + TableFile.BinaryExtension)));
        return table;
    }
}
