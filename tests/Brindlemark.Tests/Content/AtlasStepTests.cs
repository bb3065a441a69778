/*
 * Runs the atlas step on small SVG files in a temporary content folder and checks the sprites
 * loaded from its output. Most tests write their sources and then call Build, which demands a
 * build without problems. The test for faulty sources runs the step directly, because there a
 * problem is the expected result. Svg and Block draw shapes of known place and colour, so sizes
 * and pixels can be worked out by hand.
 */
using Brindlemark.ContentBuild;
using SkiaSharp;

namespace Brindlemark.Tests;

public sealed class AtlasStepTests : IDisposable
{
    private const string Shadow = """<rect x="-40" y="0" width="80" height="20" fill="url(#ground)"/>""";

    private readonly ContentSandbox content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_board_picture_is_trimmed_around_its_pivot_and_has_an_icon_without_the_shadow()
    {
        content.Write("art/elements/log.svg", Svg(Shadow + Block("red")));
        content.Write("art/aliases.tsv", "timber\tlog");

        var sprites = Build();

        var log = sprites.Find("timber")!;
        Assert.Equal((new Vector2(200, 200), new Vector2(100, 160)), (log.Size, log.Pivot));
        // Bounds count from the pivot: the block spans x -20 to 20 and y -60 to 0, and the shadow
        // widens that to x -40 to 40 and y down to 20.
        Assert.Equal(new SKRectI(-40, -60, 40, 20), SKRectI.Truncate(log.Bounds));
        Assert.Equal(1.5, log.Density, 0.001);

        var icon = sprites.Find("timber_ui")!;
        // Without the shadow only the 40 by 60 block is left; with it the icon would be 80 by 80,
        // far beyond the tolerance of 2.
        Assert.InRange(Vector2.Distance(new Vector2(40, 60), icon.Size), 0, 2);
        Assert.Equal(icon.Size / 2, icon.Pivot);
        Assert.False(icon.Page.IsDecoded);
        Assert.Equal(SKColors.Red, MiddleOf(icon));
    }

    [Theory]
    [InlineData("Nine-slice, insets 24. Cards.", 24, 24, 24, 24)]
    [InlineData("Three-slice, insets 32 left and right.", 32, 0, 32, 0)]
    [InlineData("Nine-slice, insets 1 2 3 4", 1, 2, 3, 4)]
    public void A_sliced_picture_keeps_its_whole_canvas(string comment, float left, float top, float right, float bottom)
    {
        content.Write("art/ui/card.svg", Svg($"<!-- {comment} -->{Block("red")}"));

        var card = Build().Find("card")!;

        Assert.Equal(new SliceInsets(left, top, right, bottom), card.Insets);
        Assert.Equal(SKRect.Create(200, 200), card.Trim);
    }

    [Fact]
    public void Every_picture_keeps_its_own_pixels_over_several_pages()
    {
        var colours = Enumerable.Range(0, 150).Select(i => new SKColor((byte)i, 0, 200)).ToList();
        foreach (var (i, colour) in colours.Index())
        {
            // Widths run from 20 to 109, heights from 90 down to 21, and no two colours are alike,
            // so a picture that covers another's middle on a page gives a wrong sample.
            content.Write($"art/icons/i{i}.svg", Svg($"""<rect x="-50" y="-90" width="{20 + (i % 90)}" height="{90 - (i % 70)}" fill="rgb({i},0,200)"/>"""));
        }

        var sprites = Build();

        Assert.True(sprites.All.DistinctBy(sprite => sprite.Page).Count() > 1);
        Assert.Equal(colours, colours.Select((_, i) => MiddleOf(sprites.Find($"i{i}")!)));
    }

    [Fact]
    public void A_second_build_follows_edits_and_deletions_and_leaves_the_rest_alone()
    {
        foreach (var name in new[] { "kept", "edited", "deleted" })
        {
            content.Write($"art/{name}/{name}.svg", Svg(Block("red")));
        }

        Build();
        var keptPage = Path.Combine(content.Output, "art/kept/page-1.png");
        // The old time stamp makes a rewrite visible, since a page written again would get the
        // current time.
        File.SetLastWriteTimeUtc(keptPage, DateTime.UnixEpoch);
        content.Write("art/edited/edited.svg", Svg(Block("blue")));
        content.Delete("art/deleted/deleted.svg");

        var sprites = Build();

        Assert.Equal(SKColors.Blue, MiddleOf(sprites.Find("edited")!));
        Assert.Null(sprites.Find("deleted"));
        // GetFiles throws on a missing folder, so the folder itself must outlive its last page.
        Assert.Empty(Directory.GetFiles(Path.Combine(content.Output, "art/deleted")));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(keptPage));
    }

    /// <summary>
    /// Row 0 stands for a fault of the whole file, such as a second log.svg in another folder.
    /// Comment lines count, so the alias after "# names" is in row 2.
    /// </summary>
    [Theory]
    [InlineData("art/aliases.tsv", "# names\nplank\tnothing", 2, "nothing")]
    [InlineData("art/aliases.tsv", "loop\tloop", 1, "loop")]
    [InlineData("art/ui/broken.svg", "<svg>\n<g></svg>", 2, "'g'")]
    [InlineData("art/ui/log.svg", "<svg/>", 0, "already taken")]
    public void A_faulty_source_is_named_with_its_line(string file, string text, int row, string mention)
    {
        content.Write("art/elements/log.svg", Svg(Block("red")));
        content.Write(file, text);

        var problem = Assert.Single(content.Build(new AtlasStep()));

        Assert.Equal((Path.GetFileName(file), row), (Path.GetFileName(problem.File), problem.Row));
        Assert.Contains(mention, problem.Message);
    }

    private static string Block(string colour) => $"""<rect x="-20" y="-60" width="40" height="60" fill="{colour}"/>""";

    /// <summary>
    /// The viewBox starts at -100, -160, which puts the drawing's origin at 100, 160 on the canvas:
    /// the pivot the first test expects.
    /// </summary>
    private static string Svg(string body) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -160 200 200">
        <linearGradient id="ground"><stop stop-color="green"/><stop offset="1" stop-color="black"/></linearGradient>{body}</svg>
        """;

    private static SKColor MiddleOf(Sprite sprite)
    {
        using var pixels = sprite.Page.Image.PeekPixels();
        return pixels.GetPixelColor((int)sprite.Source.MidX, (int)sprite.Source.MidY);
    }

    private SpriteLibrary Build()
    {
        Assert.Empty(content.Build(new AtlasStep()));
        return SpriteLibrary.Load(content.Output);
    }
}
