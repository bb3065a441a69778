using SkiaSharp;

namespace Brindlemark.Tests;

/// <summary>How the miniature sheet paints its copies: the same wherever they lie, and only for the views that need them.</summary>
public sealed class MiniatureSheetTests : IDisposable
{
    private const int PageSize = 256;

    private readonly AtlasPage page;
    private readonly Sprite faint;
    private readonly Sprite solid;

    public MiniatureSheetTests()
    {
        // A pale picture with a clear margin, beside a dark one that fills its cell to the edge.
        using var bitmap = new SKBitmap(new SKImageInfo(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var pale = new SKPaint { Color = new SKColor(250, 240, 120) };
            canvas.DrawRect(SKRect.Create(9, 9, 46, 46), pale);
            using var dark = new SKPaint { Color = new SKColor(20, 30, 160) };
            canvas.DrawRect(SKRect.Create(64, 0, 64, 64), dark);
        }

        page = new AtlasPage(SKImage.FromBitmap(bitmap));
        faint = SpriteOn(SKRect.Create(9, 9, 46, 46));
        solid = SpriteOn(SKRect.Create(65, 1, 62, 62));
    }

    public void Dispose() => page.Image.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ACopyLooksTheSameWhereverItLiesAndWhateverLayBesideIt(int level)
    {
        var stretch = 1 << level;
        var alone = CopyAndBorder(level, neighbours: []);
        var crowded = CopyAndBorder(level, neighbours: [solid, solid with { Name = "again" }]);

        Assert.Equal(alone, crowded);
        Assert.Equal(stretch, 1 << MiniatureSheet.LevelAt(stretch * 1.5f));
    }

    [Fact]
    public void ACopyPassedThroughIsNotOrderedAndOneOrderedAheadIsPaintedInTheNextFrame()
    {
        using var sheet = new Sheet();
        var quad = QuadOf(faint);

        Assert.False(sheet.Miniatures.TryMap(faint, SpriteFilter.None, 2, ref quad, order: false));
        sheet.Miniatures.Refresh();
        Assert.False(sheet.Miniatures.TryMap(faint, SpriteFilter.None, 2, ref quad, order: false));

        sheet.Miniatures.OrderAhead(faint, SpriteFilter.None, 4);
        sheet.Miniatures.Refresh();
        Assert.False(sheet.Miniatures.TryMap(faint, SpriteFilter.None, 2, ref quad, order: false));
        Assert.True(sheet.Miniatures.TryMap(faint, SpriteFilter.None, 4, ref quad, order: false));
        Assert.Equal(0, sheet.Miniatures.Waiting);
    }

    /// <summary>
    /// A sheet remembers the last look-up, for the runs of quads that one sprite gives. Whatever the sheet has painted, moved
    /// or cleared since, each quad must land where a sheet that looks every quad up afresh puts it: a long mixed run of
    /// orders, sprites, filters and frames that fills the sheet until it clears quarters and starts again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AQuadLandsWhereAFreshLookUpPutsItWhateverTheSheetDidSince(int seed)
    {
        const int Step = 336;
        using var bitmap = new SKBitmap(new SKImageInfo(2048, 2048, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Orange);
        using var bigPage = SKImage.FromBitmap(bitmap);
        var onPage = new AtlasPage(bigPage);
        var sprites = Enumerable.Range(0, 36)
            .Select(i => new Sprite
            {
                Name = $"{i}",
                Page = onPage,
                Source = SKRect.Create((i % 6 * Step) + 4, (i / 6 * Step) + 4, 320, 320),
                Size = new Vector2(320),
                Pivot = Vector2.Zero,
                Trim = SKRect.Create(0, 0, 320, 320),
            })
            .ToArray();

        // Too large for any copy: a look-up of it changes nothing and makes the other sheet forget its last one.
        var forgetting = sprites[0] with { Source = SKRect.Create(0, 0, 2048, 2048) };
        using var remembering = new Sheet();
        using var fresh = new Sheet();
        var random = new Random(seed);
        var (sprite, filter, level) = (sprites[0], SpriteFilter.None, 0);
        for (var step = 0; step < 3000; step++)
        {
            var roll = random.Next(20);
            if (roll == 0)
            {
                // Several frames may pass without a look-up: more orders wait than a frame paints, and quarters go stale.
                for (var frames = random.Next(1, 8); frames > 0; frames--)
                {
                    remembering.Miniatures.Refresh();
                    fresh.Miniatures.Refresh();
                }

                continue;
            }

            if (roll == 1)
            {
                var last = (sprite, filter, level);
                for (var burst = 0; burst < 200; burst++)
                {
                    (sprite, filter, level) = (sprites[random.Next(sprites.Length)], (SpriteFilter)random.Next(3), random.Next(3));
                    Map(order: true, part: 0);
                }

                (sprite, filter, level) = last;
                continue;
            }

            // Mostly the sprite and stretch of the step before, as a sliced picture or a row of digits draws.
            if (random.Next(3) == 0)
            {
                (sprite, filter, level) = (sprites[random.Next(sprites.Length)], (SpriteFilter)random.Next(3), random.Next(3));
            }

            if (roll is 2 or 3)
            {
                var stretch = (1 << level) * 1.2f;
                remembering.Miniatures.OrderAhead(sprite, filter, stretch);
                fresh.Miniatures.OrderAhead(forgetting, filter, stretch);
                fresh.Miniatures.OrderAhead(sprite, filter, stretch);
                continue;
            }

            Map(order: roll > 5, part: random.Next(4) / 4f);
        }

        void Map(bool order, float part)
        {
            var stretch = (1 << level) * 1.2f;
            var wanted = QuadOf(sprite).Crop(new Vector2(part, 0), new Vector2(part + 0.25f, 1));
            var (mapped, expected) = (wanted, wanted);
            var found = remembering.Miniatures.TryMap(sprite, filter, stretch, ref mapped, order);
            var ignored = QuadOf(forgetting);
            fresh.Miniatures.TryMap(forgetting, filter, stretch, ref ignored);
            var foundFresh = fresh.Miniatures.TryMap(sprite, filter, stretch, ref expected, order);

            Assert.Equal((foundFresh, expected), (found, mapped));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AWindowsPageIsCopiedFromMemoryWithoutGoingWholeToTheCardAndIsLetGoOfAfter(int level)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var file = Path.Combine(folder, "page.png");
            using (var data = page.Image.Encode(SKEncodedImageFormat.Png, 100))
            using (var stream = File.Create(file))
            {
                data.SaveTo(stream);
            }

            List<int> sentWidths = [];
            var windowPage = new AtlasPage(file, image => { sentWidths.Add(image.Width); return null; }, line: new DecodeLine(workers: 1, budget: long.MaxValue));
            var inMemory = CopyAndBorder(level, neighbours: []);
            var fromFile = CopyAndBorder(level, neighbours: [], faint with { Page = windowPage });

            Assert.Equal(inMemory, fromFile);
            Assert.False(windowPage.IsWhole);

            // From afar the page's far picture is made from the decoded page, which goes once the far picture is sent.
            Assert.True(level == 0 || SpinWait.SpinUntil(() => windowPage.TryFar(out var far) && far is not null, TimeSpan.FromSeconds(10)));
            Assert.DoesNotContain(PageSize, sentWidths);
            Assert.False(windowPage.IsDecoded);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The copy of the pale picture and a pixel around it, painted after those of its neighbours.</summary>
    private uint[] CopyAndBorder(int level, Sprite[] neighbours, Sprite? copied = null)
    {
        var faint = copied ?? this.faint;
        using var sheet = new Sheet();
        foreach (var neighbour in neighbours)
        {
            var ignored = QuadOf(neighbour);
            sheet.Miniatures.TryMap(neighbour, SpriteFilter.None, 1 << level, ref ignored);
        }

        var quad = QuadOf(faint);
        sheet.Miniatures.TryMap(faint, SpriteFilter.None, 1 << level, ref quad);
        sheet.Miniatures.Refresh();
        Assert.True(sheet.Miniatures.TryMap(faint, SpriteFilter.None, 1 << level, ref quad));

        var (left, top) = ((int)MathF.Floor(quad.UvMin.X) - 1, (int)MathF.Floor(quad.UvMin.Y) - 1);
        var (right, bottom) = ((int)MathF.Ceiling(quad.UvMax.X) + 1, (int)MathF.Ceiling(quad.UvMax.Y) + 1);
        Assert.True(left >= 0 && top >= 0, $"The copy lies at {quad.UvMin}, on the sheet's edge.");
        using var pixels = sheet.Read();
        List<uint> found = [];
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                found.Add((uint)pixels.GetPixel(x, y));
            }
        }

        return [.. found];
    }

    private Sprite SpriteOn(SKRect source) => new()
    {
        Name = $"{source}",
        Page = page,
        Source = source,
        Size = new Vector2(source.Width, source.Height),
        Pivot = Vector2.Zero,
        Trim = SKRect.Create(0, 0, source.Width, source.Height),
    };

    private static Quad QuadOf(Sprite sprite) =>
        new(Vector2.Zero, Vector2.One, new Vector2(sprite.Source.Left, sprite.Source.Top), new Vector2(sprite.Source.Right, sprite.Source.Bottom));

    /// <summary>A sheet painted by the processor, whose pixels can be read back.</summary>
    private sealed class Sheet : IDisposable
    {
        private SKSurface? surface;

        public Sheet() => Miniatures = new MiniatureSheet(info => surface = SKSurface.Create(info));

        public MiniatureSheet Miniatures { get; }

        public SKBitmap Read()
        {
            using var image = surface!.Snapshot();
            return SKBitmap.FromImage(image);
        }

        public void Dispose() => surface?.Dispose();
    }
}
