using SkiaSharp;

namespace Brindlemark.ContentBuild;

/// <summary>The pictures of one atlas page, each in a padded cell.</summary>
internal sealed class PageLayout
{
    private const int Side = 1024;

    /// <summary>The border around each picture, which keeps neighbours out of its smaller mipmaps.</summary>
    private const int Padding = 4;

    private readonly List<(RasterPicture Picture, SKRectI Cell)> cells = [];

    public PageLayout(string file, RasterPicture first)
    {
        File = file;
        cells.Add((first, SKRectI.Create(CellSize(first))));
    }

    public string File { get; }

    public IEnumerable<SpriteEntry> Entries =>
        cells.Select(item => item.Picture.Entry with { PageFile = File, Source = PictureArea(item.Picture, item.Cell) });

    /// <summary>Everything that the page's pixels depend on.</summary>
    public string Inputs => string.Join(' ', cells.Select(item => $"{item.Picture.Hash}{item.Cell}"));

    /// <summary>Puts the picture in the highest free corner that it fits.</summary>
    public bool TryAdd(RasterPicture picture)
    {
        var size = CellSize(picture);
        var lefts = cells.Select(item => item.Cell.Right).Append(0).Where(x => x + size.Width <= Side).Distinct().Order().ToList();
        var tops = cells.Select(item => item.Cell.Bottom).Append(0).Where(y => y + size.Height <= Side).Distinct().Order();
        var cell = tops.SelectMany(y => lefts.Select(x => SKRectI.Create(x, y, size.Width, size.Height))).FirstOrDefault(IsFree);
        if (cell.IsEmpty)
        {
            return false;
        }

        cells.Add((picture, cell));
        return true;
    }

    public byte[] Encode()
    {
        var (width, height) = (cells.Max(item => item.Cell.Right), cells.Max(item => item.Cell.Bottom));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var (picture, cell) in cells)
        {
            // Clamping repeats the edge pixels into the padding, so a picture that fills its canvas keeps hard edges.
            var area = PictureArea(picture, cell);
            using var image = SKImage.FromEncodedData(picture.PngBytes.Span);
            using var shader = image.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(area.Left, area.Top));
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            surface.Canvas.DrawRect(cell, paint);
        }

        using var pixels = surface.PeekPixels();
        return Png.Encode(pixels);
    }

    private static SKRect PictureArea(RasterPicture picture, SKRectI cell) =>
        SKRect.Create(new SKPoint(cell.Left + Padding, cell.Top + Padding), picture.PixelSize);

    /// <summary>Cells are whole multiples of eight pixels, so that no pixel of the first three mipmaps straddles two.</summary>
    private static SKSizeI CellSize(RasterPicture picture)
    {
        static int Padded(int length) => (length + (2 * Padding) + 7) / 8 * 8;
        return new SKSizeI(Padded(picture.PixelSize.Width), Padded(picture.PixelSize.Height));
    }

    private bool IsFree(SKRectI cell) => !cells.Exists(item => item.Cell.IntersectsWith(cell));
}
