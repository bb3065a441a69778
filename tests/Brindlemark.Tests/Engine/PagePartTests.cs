using SkiaSharp;

namespace Brindlemark.Tests;

/// <summary>
/// A window's page that a near view draws one or two pictures of goes to the graphics card as parts around them, which the
/// card reads as it would read the whole page, rather than whole; and the parts leave the card once nothing draws them.
/// </summary>
public sealed class PagePartTests : IDisposable
{
    private const int Width = 256;
    private const int Height = 192;

    /// <summary>A picture off the page's grid of eight pixels, so that its cell is wider than it on every side.</summary>
    private static readonly SKRect Source = SKRect.Create(61.5f, 42.25f, 70, 53);

    private readonly string folder = Directory.CreateTempSubdirectory("part").FullName;
    private readonly List<(int Width, int Height)> sent = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    [InlineData(3f)]
    [InlineData(5f)]
    [InlineData(6.5f)]
    public void APictureDrawnFromItsPartLooksAsItDoesDrawnFromTheWholePage(float texelsPerPixel)
    {
        // Noise right up to the picture's cell and beyond, so that any texel read from outside the part would show.
        using var whole = SKImage.FromEncodedData(WritePage("page.png", Width, Height));
        var page = new AtlasPage(Path.Combine(folder, "page.png"), Upload, line: new DecodeLine(2, long.MaxValue));

        var part = page.NearImage(CellOf(Source), out var corner);

        Assert.False(page.IsWhole);
        Assert.NotEqual(Vector2.Zero, corner);
        Assert.Equal(Drawn(whole, Vector2.Zero, texelsPerPixel), Drawn(part, corner, texelsPerPixel));
    }

    [Fact]
    public void APageGoesToTheCardAsAPartForOnePictureAndTheDecodedPageAndThenThePartAreLetGo()
    {
        var line = new DecodeLine(2, long.MaxValue);
        var page = new AtlasPage(WritePage("page.png", Width, Height), Upload, line: line);

        var part = page.NearImage(CellOf(Source), out var corner);
        Assert.Same(part, page.NearImage(CellOf(Source), out var again));
        Assert.Equal(corner, again);

        // The cell, one texel of the eighth level around it: far less than the page.
        var cell = CellOf(Source);
        Assert.Equal([(cell.Width + 16, cell.Height + 16)], sent);
        Assert.Equal(new Vector2(cell.Left - 8, cell.Top - 8), corner);
        Assert.False(page.IsWhole);
        Assert.Equal(1, page.Parts);

        AtlasPage.BeginFrame(line);
        Assert.False(page.IsDecoded);

        for (var frame = 1; frame < AtlasPage.FramesBeforePartGoes; frame++)
        {
            AtlasPage.BeginFrame(line);
        }

        Assert.Equal(1, page.Parts);
        AtlasPage.BeginFrame(line);
        Assert.Equal(0, page.Parts);
        AtlasPage.FreeRetired();
        Assert.Equal(IntPtr.Zero, part.Handle);
    }

    [Theory]
    [InlineData(Width - 4, Height)]
    [InlineData(Width, Height - 2)]
    public void APageThatDoesNotHalveEvenlyToTheLastLevelGoesWhole(int width, int height)
    {
        var page = new AtlasPage(WritePage("uneven.png", width, height), Upload, line: new DecodeLine(2, long.MaxValue));

        var picture = page.NearImage(CellOf(Source), out var corner);

        Assert.True(page.IsWhole);
        Assert.Equal(Vector2.Zero, corner);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.Equal([(width, height)], sent);
    }

    [Fact]
    public void PartsThatWouldHoldMoreThanHalfThePageSendItWholeAndLeaveTheCard()
    {
        var line = new DecodeLine(2, long.MaxValue);
        var page = new AtlasPage(WritePage("page.png", Width, Height), Upload, line: line);
        var (left, right) = (SKRectI.Create(16, 16, 96, 128), SKRectI.Create(144, 16, 96, 128));

        var first = page.NearImage(left, out _);
        Assert.False(page.IsWhole);

        // A second part would take the parts' pixels past half the page's.
        var second = page.NearImage(right, out var corner);
        Assert.True(page.IsWhole);
        Assert.Equal(0, page.Parts);
        Assert.Equal(Vector2.Zero, corner);
        Assert.Equal(Width, second.Width);
        AtlasPage.FreeRetired();
        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.Equal([(112, 144), (Width, Height)], sent);
    }

    [Fact]
    public void AWholePageThatOnlyAFartherViewDrawsThroughItsPartsGoesBackToItsFarPicture()
    {
        var line = new DecodeLine(2, long.MaxValue);
        var page = new AtlasPage(WritePage("page.png", Width, Height), Upload, line: line);
        _ = page.Image;

        // Each frame draws it from afar while its far picture is not at hand: from the whole page, which is not read near then.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                AtlasPage.BeginFrame(line);
                if (page.IsWhole)
                {
                    Assert.Equal(Width, page.NearImage(CellOf(Source), out _, fromAfar: true).Width);
                }

                return page.IsFar;
            },
            TimeSpan.FromSeconds(20)));
        Assert.False(page.IsWhole);
        Assert.Equal(0, page.Parts);
    }

    /// <summary>The picture's border that filtering reads, on whole texels of the first four levels, as the sheet cuts it.</summary>
    private static SKRectI CellOf(SKRect source)
    {
        var area = SKRectI.Round(source);
        return new SKRectI((area.Left - 1) & -8, (area.Top - 1) & -8, (area.Right + 8) & -8, (area.Bottom + 8) & -8);
    }

    /// <summary>A page of noise everywhere, partly clear.</summary>
    private string WritePage(string name, int width, int height)
    {
        var random = new Random(7);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var alpha = (byte)random.Next(0, 256);
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), alpha));
            }
        }

        var path = Path.Combine(folder, name);
        using var stream = File.Create(path);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
        return path;
    }

    /// <summary>A stand-in for the graphics card: a copy in memory, and a note of its size.</summary>
    private SKImage? Upload(SKImage image)
    {
        lock (sent)
        {
            sent.Add((image.Width, image.Height));
        }

        var copy = SKImage.FromBitmap(SKBitmap.FromImage(image));
        return copy;
    }

    /// <summary>The picture squeezed to so many texels a pixel, read from an image whose origin lies at this corner of the page.</summary>
    private static uint[] Drawn(SKImage image, Vector2 corner, float texelsPerPixel)
    {
        var size = new SKSizeI((int)MathF.Ceiling(Source.Width / texelsPerPixel), (int)MathF.Ceiling(Source.Height / texelsPerPixel));
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        var toScreen = SKMatrix.CreateTranslation(corner.X - Source.Left, corner.Y - Source.Top).PostConcat(SKMatrix.CreateScale(1 / texelsPerPixel, 1 / texelsPerPixel));
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest), toScreen);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src, Shader = shader };
        surface.Canvas.DrawRect(SKRect.Create(size.Width, size.Height), paint);
        using var snapshot = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(snapshot);
        return [.. pixels.Pixels.Select(pixel => (uint)pixel)];
    }
}
