using SkiaSharp;

namespace Brindlemark.Tests;

/// <summary>The queue joins draws into fewer calls and leaves every pixel as drawing them one by one would.</summary>
public sealed class DrawQueueTests : IDisposable
{
    private const int Width = 200;
    private const int Height = 150;

    private readonly SKImage[] pictures = [Solid(new SKColor(220, 40, 40, 128)), Solid(new SKColor(40, 200, 60, 180)), Solid(new SKColor(30, 60, 240))];
    private readonly SKShader[] shaders;
    private readonly SKPaint paint = new() { Color = SKColors.White };

    public DrawQueueTests() => shaders = [.. pictures.Select(picture => picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp))];

    public void Dispose()
    {
        Array.ForEach(shaders, shader => shader.Dispose());
        Array.ForEach(pictures, picture => picture.Dispose());
        paint.Dispose();
    }

    /// <remarks>
    /// The pictures drawn in turn give each triangle corners of its own, so a quad that shares two of its four corners between
    /// its triangles has to come out the same, also where a call gathers draws from all over the queue.
    /// </remarks>
    [Theory]
    [InlineData(1, 200, 150)]
    [InlineData(2, 200, 150)]
    [InlineData(3, 90, 70)] // A screen smaller than the canvas: what lies beyond it still keeps its order.
    [InlineData(4, 1, 1)]
    public void ManyOverlappingDrawsGiveThePictureThatDrawingThemInTurnGives(int seed, int screenWidth, int screenHeight)
    {
        var random = new Random(seed);
        var draws = Enumerable.Range(0, 400).Select(_ => RandomDraw(random)).ToList();

        var (queued, calls) = Render(draws, new Vector2(screenWidth, screenHeight));
        var (inTurn, _) = Render([.. draws.Select(draw => draw with { SharesCorners = false })], screen: null);

        Assert.Equal(inTurn, queued);
        Assert.InRange(calls, 1, screenWidth > 1 ? draws.Count * 3 / 4 : draws.Count);
    }

    /// <summary>Rectangles as left, top, right, bottom and the picture each is drawn with; a negative picture is a lone one.</summary>
    [Theory]
    [InlineData("0:0,0,20,20 1:40,0,60,20 0:80,0,100,20", 2)] // The last joins the first past one that lies apart.
    [InlineData("0:0,0,20,20 1:10,0,30,20 0:20,0,40,20", 3)] // It lies on the one between, so it keeps its place.
    [InlineData("0:0,0,20,20 1:21,0,40,20 0:41,0,60,20", 3)] // Less than a pixel apart counts as touching.
    [InlineData("0:0,0,20,20 -1:40,0,60,20 0:80,0,100,20 -1:120,0,140,20", 3)] // Lone pictures never join, but are passed.
    [InlineData("0:0,0,20,20 1:0,40,20,60 2:0,80,20,100 0:40,0,60,20 1:40,40,60,60 2:40,80,60,100", 3)]
    [InlineData("0:0,0,20,20 1:0,0,20,20 2:0,0,20,20 0:0,0,20,20", 4)]
    public void ADrawJoinsTheLastCallWithItsPictureUnlessSomethingSinceLiesUnderIt(string draws, int expectedCalls)
    {
        var parsed = draws.Split(' ').Select(Parse).ToList();

        var (queued, calls) = Render(parsed, new Vector2(Width, Height));
        var (inTurn, _) = Render(parsed, screen: null);

        Assert.Equal(expectedCalls, calls);
        Assert.Equal(inTurn, queued);

        static Draw Parse(string text)
        {
            var (look, box) = (int.Parse(text[..text.IndexOf(':')]), text[(text.IndexOf(':') + 1)..].Split(',').Select(float.Parse).ToArray());
            return new Draw(look, new SKRect(box[0], box[1], box[2], box[3]), SKColors.White);
        }
    }

    /// <summary>One call can number no more vertices than 16 bits hold; a call with more still draws every triangle.</summary>
    [Fact]
    public void ACallWithMoreVerticesThanOneCallCanNumberDrawsThemAll()
    {
        const int Quads = 18_000;
        var draws = Enumerable.Range(0, Quads).Select(i =>
        {
            var (x, y) = (i % Width, i / Width % Height);
            return new Draw(1, new SKRect(x, y, x + 1, y + 1), new SKColor((byte)i, (byte)(i / 7), (byte)(i / 13)), SharesCorners: true);
        }).ToList();

        var (queued, calls) = Render(draws, new Vector2(Width, Height));
        var (inTurn, _) = Render(draws, screen: null);

        Assert.Equal(1, calls);
        Assert.Equal(inTurn, queued);
    }

    [Fact]
    public void APictureFreedBeforeItsTurnIsLeftOutAndTheRestIsDrawn()
    {
        var queue = new DrawQueue();
        queue.Begin(new Vector2(Width, Height));
        var freed = Solid(SKColors.Black);
        queue.AddLone(new LoneDraw(freed, new SKRect(0, 0, 8, 8), new SKRect(0, 0, 50, 50), SKMatrix.Identity, SKColors.White, null, false, false, default));
        AddQuad(queue, new Draw(2, new SKRect(60, 0, 80, 20), SKColors.White));
        freed.Dispose();

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Assert.Equal(2, queue.Draw(surface.Canvas, paint));
        using var pixels = SKBitmap.FromImage(surface.Snapshot());
        Assert.Equal(SKColor.Empty, pixels.GetPixel(10, 10));
        Assert.Equal(new SKColor(30, 60, 240), pixels.GetPixel(70, 10));
    }

    private static SKImage Solid(SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(color);
        return SKImage.FromBitmap(bitmap);
    }

    private static Draw RandomDraw(Random random)
    {
        var (x, y) = (random.Next(-30, Width), random.Next(-30, Height));
        var box = new SKRect(x + (float)random.NextDouble(), y, x + random.Next(2, 60), y + random.Next(2, 60) + 0.5f);
        var tint = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(64, 256));
        return new Draw(random.Next(-1, 5), box, tint, SharesCorners: random.Next(2) == 0);
    }

    /// <summary>Through the queue, or with a call for each draw when no screen is given.</summary>
    private (byte[] Pixels, int Calls) Render(List<Draw> draws, Vector2? screen)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(90, 90, 90));
        var queue = new DrawQueue();
        var calls = 0;
        queue.Begin(screen ?? new Vector2(Width, Height));
        foreach (var draw in draws)
        {
            if (draw.Look < 0)
            {
                var target = draw.Box;
                queue.AddLone(new LoneDraw(pictures[0], new SKRect(0, 0, 8, 8), target, SKMatrix.Identity, draw.Tint, null, false, false, default));
            }
            else
            {
                AddQuad(queue, draw);
            }

            if (screen is null)
            {
                calls += queue.Draw(surface.Canvas, paint);
            }
        }

        calls += queue.Draw(surface.Canvas, paint);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return (bitmap.Bytes, calls);
    }

    /// <summary>Looks 0 to 2 read a picture, 3 is a plain colour and 4 adds the third picture's light.</summary>
    private void AddQuad(DrawQueue queue, Draw draw)
    {
        var look = draw.Look switch
        {
            < 3 => new DrawLook(shaders[draw.Look], SpriteFilter.None, Additive: false),
            3 => new DrawLook(null, SpriteFilter.None, Additive: false),
            _ => new DrawLook(shaders[2], SpriteFilter.None, Additive: true),
        };
        var first = queue.Vertices.Count;
        var (box, uv) = (draw.Box, new Vector2(4, 4));
        Vector2[] corners = [new(box.Left, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom), new(box.Right, box.Top)];
        if (draw.SharesCorners)
        {
            queue.Vertices.AddQuad(corners[0], corners[1], corners[2], corners[3], uv, uv, uv, uv, draw.Tint);
        }
        else
        {
            foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 2, 3, 0])
            {
                queue.Vertices.Add(corners[corner], uv, draw.Tint);
            }
        }

        queue.Add(look, first);
    }

    /// <param name="SharesCorners">Whether the quad's two triangles share two of its four corners, or have three each.</param>
    private sealed record Draw(int Look, SKRect Box, SKColor Tint, bool SharesCorners = false);
}
