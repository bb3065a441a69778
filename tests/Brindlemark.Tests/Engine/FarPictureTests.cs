/*
 * Follows an AtlasPage as it is decoded, halved into its far picture, sent and unloaded, alone or
 * through PageSender, DecodeLine and MiniatureSheet. Upload stands in for the card and notes each
 * size in the sent list, where 96 by 64 is a whole page and 48 by 32 a far one. GatedHalving holds
 * the halving between its Began signal and Open, so that a test can act while the work is under
 * way. Background work is awaited or polled with Stuck as the limit, and the outcome is checked
 * after that.
 */
using SkiaSharp;

namespace Brindlemark.Tests;

/// <summary>
/// How a window's page is kept on the graphics card: whole where a view reads its first level, else as its far picture, which
/// reads as the page does one level further down; and how the work on other threads never holds up a frame.
/// </summary>
public sealed class FarPictureTests : IDisposable
{
    private const int Width = 96;
    private const int Height = 64;

    /// <summary>Long enough that only a frame that waits for work it should not wait for runs into it.</summary>
    private static readonly TimeSpan Stuck = TimeSpan.FromSeconds(20);

    private readonly string folder = Directory.CreateTempSubdirectory("far").FullName;
    /// <summary>
    /// Sizes in the order of upload. Frames simulated with Task.Run upload from other threads, so
    /// Upload adds under a lock, and tests read the list once that work has ended.
    /// </summary>
    private readonly List<(int Width, int Height)> sent = [];
    private readonly string file;

    public FarPictureTests() => file = WritePage("page.png", Width, Height);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFarPictureReadsAsThePageDoesOneLevelFurtherDown(int level)
    {
        // Halving takes over the first squeeze. At level 2 the page of 96 by 64 is drawn at a
        // quarter and the far picture of 48 by 32 at a half, and both give 24 by 16.
        using var page = SKImage.FromEncodedData(file);
        using var far = AtlasPage.Halve(page);

        Assert.NotNull(far);
        Assert.Equal((Width / 2, Height / 2), (far.Width, far.Height));
        Assert.Equal(Drawn(page, level), Drawn(far, level - 1));
    }

    [Theory]
    [InlineData(Width - 1, Height)]
    [InlineData(Width, Height - 1)]
    public void APageWithASideOfOddLengthHasNoFarPictureAndGoesWhole(int width, int height)
    {
        var page = new AtlasPage(WritePage("odd.png", width, height), Upload, line: new DecodeLine(2, long.MaxValue));

        page.PrepareFar();
        // TryFar answers true with null while the picture is still being made, so the wait ends on
        // false or on a picture. The next assertion tells the two apart: an odd side must end in
        // false.
        Assert.True(SpinWait.SpinUntil(() => !page.TryFar(out var none) || none is not null, Stuck));

        Assert.False(page.TryFar(out _));
        Assert.Equal(width, page.Image.Width);
        Assert.Equal([(width, height)], sent);
    }

    [Fact]
    public void APageGoesFarThenWholeForANearViewAndIsSentAgainAfterAnUnloading()
    {
        var page = new AtlasPage(file, Upload, line: new DecodeLine(2, long.MaxValue));

        var far = SendFar(page);
        Assert.Equal((Width / 2, Height / 2), (far.Width, far.Height));
        Assert.True(page.IsFar);
        // Once the far picture is sent, the decoded page is no longer kept in memory, so the near
        // view below has to decode the file again.
        Assert.False(page.IsDecoded);

        // A zoom in to the first level: the page is decoded again and goes whole, and the far picture leaves the card.
        Assert.Equal(Width, page.Image.Width);
        Assert.True(page.IsWhole);
        Assert.False(page.IsFar);
        Assert.False(page.TryFar(out _));
        AtlasPage.FreeRetired();
        // SkiaSharp sets Handle to zero on disposal, which is how these tests see that a picture
        // was freed. The check comes after FreeRetired, which lets go of pictures that pages have
        // given up.
        Assert.Equal(IntPtr.Zero, far.Handle);

        page.Unload();
        Assert.False(page.IsWhole);
        // Unloading forgets the far picture as well as the whole page, so this is a new decoding
        // and a third upload.
        Assert.Equal(Width / 2, SendFar(page).Width);
        Assert.Equal([(Width / 2, Height / 2), (Width, Height), (Width / 2, Height / 2)], sent);
    }

    [Fact]
    public async Task NoFrameWaitsForAFarPictureBeingMadeAndOneMadeTooLateIsLetGo()
    {
        using var halving = new GatedHalving();
        var page = new AtlasPage(file, Upload, halving.Halve, new DecodeLine(2, long.MaxValue));
        page.PrepareFar();
        // From here the worker is known to be inside Halve and stays there until Open, so the
        // frame below surely meets unfinished work.
        Assert.True(halving.Began.Wait(Stuck, TestContext.Current.CancellationToken));

        // What a frame does meanwhile, on a thread of its own so that a wait shows as a failure rather than a hang.
        var frame = Task.Run(() =>
        {
            // True with null means that a far picture is coming but cannot be drawn yet. The frame
            // then asks for the whole page, which must arrive without the halving.
            Assert.True(page.TryFar(out var far));
            Assert.Null(far);
            return page.Image;
        });
        await frame.WaitAsync(Stuck, TestContext.Current.CancellationToken);
        Assert.True(page.IsWhole);

        halving.Open();
        // The page went whole in the meantime, so the finished far picture has no owner to take it
        // and must be disposed without an upload.
        Assert.True(SpinWait.SpinUntil(() => halving.Made is { Handle: 0 }, Stuck), "The far picture made too late was kept.");
        Assert.False(page.IsFar);
        Assert.Equal([(Width, Height)], sent);
    }

    [Fact]
    public void AnUnloadingWhileTheFarPictureIsMadeLetsGoOfItAndOfTheDecodedPage()
    {
        using var halving = new GatedHalving();
        var page = new AtlasPage(file, Upload, halving.Halve, new DecodeLine(2, long.MaxValue));
        page.PrepareFar();
        Assert.True(halving.Began.Wait(Stuck, TestContext.Current.CancellationToken));

        page.Unload();
        // The worker still reads the decoded page, so unloading must not free it under the worker.
        // It may go only after the halving has returned, together with the result.
        Assert.NotEqual(IntPtr.Zero, halving.Given!.Handle);
        halving.Open();

        Assert.True(SpinWait.SpinUntil(() => halving.Made is { Handle: 0 } && halving.Given is { Handle: 0 }, Stuck));
        Assert.Empty(sent);

        // Drawn from afar again, it makes its far picture anew.
        halving.Reset();
        // The order matters: Reset closes the gate and clears Began, and Open then lets the second
        // halving run through without a stop.
        halving.Open();
        Assert.Equal(Width / 2, SendFar(page).Width);
        Assert.Equal([(Width / 2, Height / 2)], sent);
    }

    [Fact]
    public void TheSenderSendsAFarPictureOnlyOnceItIsMade()
    {
        using var halving = new GatedHalving();
        var page = new AtlasPage(file, Upload, halving.Halve, new DecodeLine(2, long.MaxValue));
        var sender = new PageSender(TimeSpan.Zero);
        page.PrepareFar();
        Assert.True(halving.Began.Wait(Stuck, TestContext.Current.CancellationToken));

        sender.Offer(page, far: true);
        // Offering a far picture that is not finished leaves nothing in the queue, so the page has
        // to be offered again later.
        Assert.Equal(0, sender.Count);

        halving.Open();
        Assert.True(SpinWait.SpinUntil(() => page.IsFarReadyToSend, Stuck));
        // Two offers of the same far picture take one place, so a single upload follows.
        sender.Offer(page, far: true);
        sender.Offer(page, far: true);
        Assert.Equal(1, sender.Count);
        Assert.Equal(1, sender.Send());
        Assert.True(page.IsFar);
        Assert.Equal([(Width / 2, Height / 2)], sent);
    }

    [Fact]
    public async Task DecodingAheadWaitsForTheBudgetUnlessItDecodesNothingAndWorkWithdrawnEndsAtOnce()
    {
        var line = new DecodeLine(workers: 1, budget: 100);
        // The budget is now used up: 100 of 100 held. The decoding waits, while the halving added
        // after it passes it on the only worker because it decodes nothing.
        line.Hold(100);

        var decoding = line.Add(() => 1, decodes: () => true);
        var halving = line.Add(() => 2, decodes: () => false);
        Assert.Equal(2, await halving.Task.WaitAsync(Stuck, TestContext.Current.CancellationToken));
        Assert.Equal(1, line.Waiting);

        // With 99 of 100 held a decoding may start. What counts is whether any budget is left, not
        // whether the coming page fits into it.
        line.Release(1);
        Assert.Equal(1, await decoding.Task.WaitAsync(Stuck, TestContext.Current.CancellationToken));

        line.Hold(1);
        var withdrawn = line.Add(() => 3, decodes: () => true);
        // Work can be withdrawn once, while it waits. Its task then completes with the default 0
        // rather than the 3 it would have returned, so nobody who awaits it hangs.
        Assert.True(withdrawn.Withdraw());
        Assert.False(withdrawn.Withdraw());
        Assert.True(withdrawn.Task.IsCompletedSuccessfully);
        Assert.Equal(0, await withdrawn.Task);
        Assert.Equal(0, line.Waiting);
    }

    [Fact]
    public async Task TheWindowsLineDecodesNoMoreThanTwoLargestPagesAhead()
    {
        var line = DecodeLine.Shared;
        line.Hold(DecodeLine.LargestPageBytes);
        try
        {
            // One largest page held still lets a decoding start, and a second one held stops the
            // next. The shared budget thus lies above one such page and at most at two.
            var second = line.Add(() => 2, decodes: () => true);
            Assert.Equal(2, await second.Task.WaitAsync(Stuck, TestContext.Current.CancellationToken));

            line.Hold(DecodeLine.LargestPageBytes);
            var third = line.Add(() => 3, decodes: () => true);
            Assert.Equal(1, line.Waiting);

            line.Release(DecodeLine.LargestPageBytes);
            Assert.Equal(3, await third.Task.WaitAsync(Stuck, TestContext.Current.CancellationToken));
        }
        finally
        {
            // The shared line outlives this test, so what is still held is given back even when an
            // assertion fails; otherwise later decodings could wait for budget that never returns.
            line.Release(line.Held);
        }
    }

    [Fact]
    public async Task AFrameDecodesAPageWhoseTurnHasNotComeAndTheBudgetIsGivenBackOnceItIsSent()
    {
        // With a budget of 1, the first page may start because nothing is held, and once decoded
        // it fills the budget, so the second stays in line.
        var line = new DecodeLine(workers: 1, budget: 1);
        var (first, second) = (new AtlasPage(file, Upload, line: line), new AtlasPage(WritePage("second.png", Width, Height), Upload, line: line));

        first.Prefetch();
        Assert.True(SpinWait.SpinUntil(() => first.IsReadyToSend, Stuck));
        second.Prefetch();
        Assert.Equal(1, line.Waiting);

        // The frame decodes the second page itself instead of waiting for its turn, and its entry
        // leaves the line so that no worker decodes it again.
        var frame = Task.Run(() => second.Image);
        await frame.WaitAsync(Stuck, TestContext.Current.CancellationToken);
        Assert.Equal(0, line.Waiting);

        // Sending the first page ends its hold on decoded memory, and with it the last of the
        // budget in use.
        _ = first.Image;
        Assert.Equal(0, line.Held);
        Assert.Equal([(Width, Height), (Width, Height)], sent);
    }

    [Fact]
    public void AWholePageNoViewReadsNearGoesBackToItsFarPictureOneAtATime()
    {
        using var halving = new GatedHalving();
        var line = new DecodeLine(workers: 1, long.MaxValue);
        var (idle, other, read) = (Page("idle.png", halving, line), Page("other.png", halving, line), Page("read.png", halving, line));
        _ = idle.Image;
        _ = other.Image;
        // The extra frames go past the limit on purpose: they give a second halving the chance to
        // start, which the count of 1 below rules out. The third page is read in each frame and so
        // never becomes idle.
        for (var frame = 0; frame <= AtlasPage.FramesBeforeFar + 10; frame++)
        {
            AtlasPage.BeginFrame(line);
            _ = read.Image;
        }

        // Of the two pages that no view read near, one is decoded and halved at a time.
        Assert.True(halving.Began.Wait(Stuck, TestContext.Current.CancellationToken));
        Assert.Equal(1, halving.Calls);
        Assert.Equal(0, line.Waiting);
        // Both pages stay whole until a far picture is ready, so there is something to draw all
        // the while.
        Assert.True(idle.IsWhole && other.IsWhole);

        halving.Open();
        // Frames must go on during the wait, since BeginFrame moves the exchange along and starts
        // the next page. Reading the third page each time keeps it from going far too.
        Assert.True(SpinWait.SpinUntil(() => { AtlasPage.BeginFrame(line); _ = read.Image; return idle.IsFar && other.IsFar; }, Stuck));
        Assert.Equal(2, halving.Calls);
        Assert.True(read.IsWhole);
        Assert.False(idle.IsWhole || other.IsWhole);

        // A zoom in to the first level has it whole again.
        Assert.Equal(Width, idle.Image.Width);
        Assert.True(idle.IsWhole);
        Assert.False(idle.IsFar);
    }

    [Fact]
    public void APageReadNearWhileItsFarPictureIsMadeStaysWhole()
    {
        using var halving = new GatedHalving();
        var line = new DecodeLine(workers: 1, long.MaxValue);
        var page = Page("page.png", halving, line);
        _ = page.Image;
        for (var frame = 0; frame <= AtlasPage.FramesBeforeFar + 1; frame++)
        {
            AtlasPage.BeginFrame(line);
        }

        Assert.True(halving.Began.Wait(Stuck, TestContext.Current.CancellationToken));
        // This near read comes while the halving is held, so the page is no longer idle when its
        // far picture is finished.
        _ = page.Image;
        halving.Open();

        Assert.True(SpinWait.SpinUntil(() => halving.Made is { Handle: 0 }, Stuck), "The far picture made too late was kept.");
        // One more frame shows that the discarded picture is not taken up later either. The single
        // entry in the list also means that the whole page was not sent twice.
        AtlasPage.BeginFrame(line);
        Assert.True(page.IsWhole);
        Assert.False(page.IsFar);
        Assert.Equal([(Width, Height)], sent);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheMiniatureSheetPaintsTheSameCopyFromTheFarPictureAsFromTheWholePage(int level)
    {
        var whole = new AtlasPage(file, Upload, line: new DecodeLine(2, long.MaxValue));
        _ = whole.Image;
        var far = new AtlasPage(file, Upload, line: new DecodeLine(2, long.MaxValue));
        SendFar(far);

        Assert.Equal(CopyOn(whole, level), CopyOn(far, level));
    }

    /// <summary>A page of noise, partly clear, with a clear margin around a picture in its middle.</summary>
    private string WritePage(string name, int width, int height)
    {
        // The seed is the length of the name, so a page of a given name and size has the same
        // pixels on each run.
        var random = new Random(name.Length);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        for (var y = 8; y < height - 8; y++)
        {
            for (var x = 8; x < width - 8; x++)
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

    private AtlasPage Page(string name, GatedHalving halving, DecodeLine line) =>
        new(name == "page.png" ? file : WritePage(name, Width, Height), Upload, halving.Halve, line);

    private SKImage SendFar(AtlasPage page)
    {
        page.PrepareFar();
        SKImage? far = null;
        // TryFar is polled because it gives null until the halving ends; a later call then hands
        // over the uploaded picture.
        Assert.True(SpinWait.SpinUntil(() => page.TryFar(out far) && far is not null, Stuck));
        return far!;
    }

    /// <summary>A stand-in for the graphics card: a copy in memory, and a note of its size.</summary>
    private SKImage? Upload(SKImage image)
    {
        lock (sent)
        {
            sent.Add((image.Width, image.Height));
        }

        // The result is an image of its own, so the page can dispose the decoded one after
        // sending.
        return SKImage.FromBitmap(SKBitmap.FromImage(image));
    }

    /// <summary>The picture drawn at a mipmap level, as the card draws a page squeezed that far.</summary>
    private static uint[] Drawn(SKImage image, int level)
    {
        var scale = 1f / (1 << level);
        using var surface = SKSurface.Create(new SKImageInfo(image.Width >> level, image.Height >> level, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        // Src writes colour and alpha as sampled, without blending, so partly clear pixels are
        // compared too.
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest), paint);
        using var snapshot = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(snapshot);
        return [.. pixels.Pixels.Select(pixel => (uint)pixel)];
    }

    private static uint[] CopyOn(AtlasPage page, int level)
    {
        SKSurface? surface = null;
        var sheet = new MiniatureSheet(info => surface = SKSurface.Create(info));
        // The noise covers x from 8 to 87, and this source covers 9 to 86, so one noisy pixel lies
        // outside it on each side. Its odd corner falls between two pixels of the far picture, at
        // 4.5, which is the harder case.
        var source = SKRect.Create(9, 9, Width - 18, Height - 18);
        var sprite = new Sprite
        {
            Name = "noise",
            Page = page,
            Source = source,
            Size = new Vector2(source.Width, source.Height),
            Pivot = Vector2.Zero,
            Trim = SKRect.Create(0, 0, source.Width, source.Height),
        };
        var quad = new Quad(Vector2.Zero, Vector2.One, new Vector2(source.Left, source.Top), new Vector2(source.Right, source.Bottom));
        // The first call makes the sheet aware of the sprite and Refresh paints the copy. The
        // second call must then succeed, and it rewrites the quad's coordinates from the page to
        // the sheet.
        sheet.TryMap(sprite, SpriteFilter.None, 1 << level, ref quad);
        sheet.Refresh();
        Assert.True(sheet.TryMap(sprite, SpriteFilter.None, 1 << level, ref quad));

        using (surface)
        using (var snapshot = surface!.Snapshot())
        using (var pixels = SKBitmap.FromImage(snapshot))
        {
            // The area read is a pixel wider on each side than the copy, so that differences along
            // its edge show as well.
            var (left, top) = ((int)MathF.Floor(quad.UvMin.X) - 1, (int)MathF.Floor(quad.UvMin.Y) - 1);
            var (right, bottom) = ((int)MathF.Ceiling(quad.UvMax.X) + 1, (int)MathF.Ceiling(quad.UvMax.Y) + 1);
            List<uint> found = [];
            for (var y = Math.Max(top, 0); y < bottom; y++)
            {
                for (var x = Math.Max(left, 0); x < right; x++)
                {
                    found.Add((uint)pixels.GetPixel(x, y));
                }
            }

            return [.. found];
        }
    }

    /// <summary>Halving that stops until the test lets it go on, and that keeps what it was given and what it made.</summary>
    private sealed class GatedHalving : IDisposable
    {
        private readonly ManualResetEventSlim gate = new();
        private int calls;

        public ManualResetEventSlim Began { get; } = new();

        public SKImage? Given { get; private set; }

        public SKImage? Made { get; private set; }

        public int Calls => calls;

        public SKImage? Halve(SKImage page)
        {
            // Halving runs on worker threads, hence the atomic count.
            Interlocked.Increment(ref calls);
            Given = page;
            // Given is stored before the signal, so a test that has waited for Began can read it.
            Began.Set();
            gate.Wait();
            return Made = AtlasPage.Halve(page);
        }

        public void Open() => gate.Set();

        public void Reset()
        {
            gate.Reset();
            Began.Reset();
        }

        public void Dispose()
        {
            // Opening the gate first frees a worker that still waits in Halve, for instance after
            // a failed assertion.
            gate.Set();
            gate.Dispose();
            Began.Dispose();
        }
    }
}
