/*
 * Drives PageSender with decoded atlas pages and SkylinePacker with rectangles. Page writes a
 * small PNG, has it decoded ahead and waits until it can be sent. Its upload callback ends in
 * Upload, which advances the clock that the sender also reads and appends the page's name to the
 * sent list. A test therefore sets how long a send takes and afterwards reads what went and in
 * which order.
 */
using SkiaSharp;

namespace Brindlemark.Tests;

/// <summary>How pages reach the graphics card ahead of need, and how the miniature sheet finds room for its copies.</summary>
public sealed class AtlasUploadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("atlas").FullName;
    private readonly List<string> sent = [];
    private readonly UploadClock clock = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(0, 5, new[] { 1, 1, 1, 1, 1, 0 })]
    [InlineData(0, 0, new[] { 1, 1, 1, 0 })]
    [InlineData(1000, 5, new[] { 3, 0 })]
    public void AFrameSendsOnePageAndMoreOnlyWhileItsShareLasts(int shareMs, int uploadMs, int[] perFrame)
    {
        // As many pages as the frames should send, so the closing 0 shows an emptied queue. With a
        // share of 0 ms the first page already uses it up; with 1000 ms, three uploads of 5 ms
        // take 15 ms and go together.
        var pages = Enumerable.Range(0, perFrame.Sum()).Select(i => Page($"page-{i}", uploadMs)).ToList();
        var sender = new PageSender(TimeSpan.FromMilliseconds(shareMs), clock);
        pages.ForEach(page => sender.Offer(page));

        // The Select is lazy: comparing the sequences calls Send once per entry, each standing for
        // a frame, so the list of names is complete only after this line.
        Assert.Equal(perFrame, perFrame.Select(_ => sender.Send()));
        Assert.Equal(pages.Select((_, i) => $"page-{i}"), sent);
    }

    [Fact]
    public void APageIsOfferedOnceAndOnlyWhileItIsDecodedAndNotYetSent()
    {
        var page = Page("only", uploadMs: 0);
        // Never prefetched, so the sender must turn it away; an upload would leave "undecoded" in
        // the list checked at the end.
        var undecoded = new AtlasPage(Path.Combine(folder, "only.png"), image => Upload("undecoded", image, 0));
        var sender = new PageSender(TimeSpan.Zero, clock);

        sender.Offer(undecoded);
        sender.Offer(page);
        sender.Offer(page);
        Assert.Equal(1, sender.Count);

        // Drawn meanwhile, as when the zoom gets there first: the line then holds nothing left to send.
        _ = page.Image;
        Assert.Equal(0, sender.Send());
        sender.Offer(page);
        Assert.Equal(0, sender.Count);
        Assert.Equal(["only"], sent);
    }

    [Fact]
    public void TheSkylineFillsMostOfTheSheetWithMixedSizesAndNoOverlap()
    {
        var packer = new SkylinePacker(1024, 1024);
        var random = new Random(7);
        List<SKRectI> rooms = [];
        // Sizes run from 8 to 199 a side, and the fixed seed repeats them. The first size without
        // room ends the filling.
        while (packer.FindRoom(random.Next(8, 200), random.Next(8, 200)) is { } room)
        {
            rooms.Add(room);
        }

        Assert.All(rooms, room => Assert.True(room.Left >= 0 && room.Top >= 0 && room.Right <= 1024 && room.Bottom <= 1024, $"{room}"));
        for (var i = 0; i < rooms.Count; i++)
        {
            for (var j = i + 1; j < rooms.Count; j++)
            {
                Assert.False(rooms[i].IntersectsWith(rooms[j]), $"{rooms[i]} and {rooms[j]}");
            }
        }

        // Rows of one height each, as before, left well under half of such a sheet used.
        Assert.True(rooms.Sum(room => room.Width * room.Height) > 0.7 * 1024 * 1024, $"{rooms.Count} rooms");
    }

    [Theory]
    [InlineData(1024, 1024, true)]
    [InlineData(1025, 10, false)]
    [InlineData(10, 1025, false)]
    [InlineData(0, 10, false)]
    public void AClearedSheetTakesAnyRoomThatFitsIt(int width, int height, bool fits)
    {
        var packer = new SkylinePacker(1024, 1024);
        // This leaves a strip 24 high, too low for 100 by 100. Only a real clearing can then give
        // the full 1024 by 1024 at the corner.
        Assert.NotNull(packer.FindRoom(1024, 1000));
        Assert.Null(packer.FindRoom(100, 100));

        packer.Clear();

        Assert.Equal(fits ? SKRectI.Create(0, 0, width, height) : null, packer.FindRoom(width, height));
    }

    private AtlasPage Page(string name, int uploadMs)
    {
        var file = Path.Combine(folder, $"{name}.png");
        // The block closes the stream before the page reads the file.
        using (var bitmap = new SKBitmap(16, 16))
        {
            bitmap.Erase(SKColors.Teal);
            using var stream = File.Create(file);
            bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
        }

        var page = new AtlasPage(file, image => Upload(name, image, uploadMs));
        // Decoding goes on apart from this thread, and Offer ignores a page that is not decoded
        // yet, hence the wait.
        page.Prefetch();
        SpinWait.SpinUntil(() => page.IsReadyToSend, TimeSpan.FromSeconds(10));
        return page;
    }

    /// <summary>An upload takes as long as the test says, on a clock that nothing else moves.</summary>
    private SKImage? Upload(string name, SKImage image, int milliseconds)
    {
        // Advancing inside the upload makes the sender measure exactly this duration.
        clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        sent.Add(name);
        return SKImage.FromBitmap(SKBitmap.FromImage(image));
    }

    private sealed class UploadClock : TimeProvider
    {
        private long ticks;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so elapsed times come out without rounding.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Advance(TimeSpan time) => ticks += time.Ticks;
    }
}
