/*
 * Checks that a fault in a story script, or in a table row that names one, is reported at the
 * right place. xUnit creates the class anew for each case, so every case edits its own content and
 * then reads the errors.
 */
namespace Brindlemark.Tests;

public sealed class StoryScriptTests : IDisposable
{
    private const string Script = "story/scenes/tl_guid_rain.txt";
    /// <summary>
    /// Has to be an id no line uses yet, because a taken one is itself a fault, as the case with
    /// 640001 shows.
    /// </summary>
    private const int NewLine = 859901;

    private readonly WorldContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("Maud 859901: Boo.", "no character 'Maud'")]
    [InlineData("Leo 859901: Boo.", "Leo is not in the cast")]
    [InlineData("Charles 859901:", "has no text")]
    [InlineData("Charles 640001: Taken.", "already has the id")]
    [InlineData("Charles: No id.", "neither a spoken line")]
    [InlineData("act Charles Juggle", "no gesture 'Juggle'")]
    [InlineData("walk Charles top home", "nobody can stand there")]
    [InlineData("walk Charles bench", "must be home at the end")]
    [InlineData("walk Charles Veronica\nCharles 859901: Oh.\nwalk Charles home", "on top of each other")]
    [InlineData("iris close Charles", "never opened")]
    public void AFaultyScriptIsNamed(string lines, string message)
    {
        content.Append(Script, lines);
        // Only a line with text gets a translation: "Charles 859901:" has no space after the colon
        // and is left without one.
        if (lines.Contains($"{NewLine}: ", StringComparison.Ordinal))
        {
            content.Translate(NewLine);
        }

        // Other errors may stand beside the expected one.
        Assert.Contains(content.Errors(), error => Path.GetFileName(error.File) == Path.GetFileName(Script) && error.Message.Contains(message));
    }

    [Theory]
    [InlineData("Task", 1002, "Timeline", "tl_nothing", "no script 'tl_nothing'")]
    [InlineData("Task", 3002, "Timeline", "tl_castle_03", "'build 104'")]
    [InlineData("Task", 1002, "Timeline", "tl_castle_03", "builds what the task does not")]
    [InlineData("Role", 3, "Story", "tl_nothing", "no script 'tl_nothing'")]
    public void ARowMustNameASceneThatFitsIt(string table, int id, string column, string value, string message)
    {
        // Set returns the edited row's line, which the error must carry.
        var line = content.Set(table, id, column, value);

        Assert.Contains(content.Errors(), error => error.Row == line && error.Message.Contains(message));
    }

    [Fact]
    public void ASpokenLineIsTranslatedInTheFileOfItsLanguage()
    {
        content.Append(Script, "Charles 859901: Good day.");
        content.Translate(NewLine);

        Assert.Empty(content.Errors());
    }
}
