/*
 * Compiles a single small table and checks the rows read back from the binary file, or the place
 * given for a fault. Since the step also complains of the tables that a test leaves out,
 * ProblemsOf narrows the result to one file.
 */
using Brindlemark.ContentBuild;

namespace Brindlemark.Tests;

public sealed class TableStepTests : IDisposable
{
    private const string Header = "Id\tExp\tReward\n";

    private readonly ContentSandbox content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void RowsAreCompiledInFileOrder()
    {
        // The input mixes a comment, a Windows line end, a blank line and a row without its last
        // cell, which reads as empty text. Id 2 stands before id 1 to show that rows are not
        // sorted.
        content.Write("tables/Level.tsv", "# The curve\n" + Header + "2\t-1\r\n\n1\t10\t1_5|2_1\n");

        Assert.Empty(ProblemsOf("Level.tsv"));
        var file = File.ReadAllBytes(Path.Combine(content.Output, "tables/Level.bytes"));
        Assert.Equal([new DRLevel(2, -1, ""), new DRLevel(1, 10, "1_5|2_1")], TableFile.Read(RowSchema.Of(typeof(DRLevel)), ".bytes", file));
    }

    /// <summary>
    /// Rows count from 1 and include the header and comments, so 1.5 after "# note" is in row 3.
    /// Row 0 means the file itself.
    /// </summary>
    [Theory]
    [InlineData("Level.tsv", "Id\tReward\tExp\n", 1, "Exp", "header")]
    [InlineData("Level.tsv", "", 1, "Id", "header")]
    [InlineData("Level.tsv", Header + "# note\n1\t1.5\t\n", 3, "Exp", "'1.5' is not a whole number")]
    [InlineData("Level.tsv", Header + "1\n", 2, "Exp", "'' is not a whole number")]
    [InlineData("Level.tsv", Header + "1\t1\n1\t2\n", 3, "Id", "used twice")]
    [InlineData("Level.tsv", Header + "1\t1\ta\tb\n", 2, "", "4 cells")]
    [InlineData("Levels.tsv", Header, 0, "", "no such table")]
    [InlineData("MergePassLevel.tsv", Header, 0, "", "belongs in tables/MergePass/")]
    public void AFaultIsReportedWithItsPlace(string file, string text, int row, string column, string message)
    {
        content.Write($"tables/{file}", text);

        var problem = Assert.Single(ProblemsOf(file));

        Assert.Equal((true, row, column), (problem.IsError, problem.Row, problem.Column));
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void AMissingTableIsReported() => Assert.Single(ProblemsOf("Level.tsv"));

    /// <summary>
    /// Matching the folder too keeps a misplaced tables/MergePassLevel.tsv apart from a complaint
    /// about the file in tables/MergePass.
    /// </summary>
    private Problem[] ProblemsOf(string file) =>
        [.. content.Build(new TableStep()).Where(problem => problem.File.EndsWith(Path.Combine("tables", file), StringComparison.Ordinal))];
}
