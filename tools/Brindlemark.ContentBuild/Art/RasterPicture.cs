using SkiaSharp;

namespace Brindlemark.ContentBuild;

/// <summary>A rasterised drawing that waits for its place on a page of its group.</summary>
internal sealed record RasterPicture(SpriteEntry Entry, string Group, string Hash, ReadOnlyMemory<byte> PngBytes)
{
    public SKSizeI PixelSize => new((int)Entry.Source.Width, (int)Entry.Source.Height);

    /// <summary>Takes the picture from the cache, drawing it only when its text has changed.</summary>
    public static RasterPicture Load(BuildCache cache, string name, string group, string svg, bool asIcon)
    {
        var hash = BuildCache.Hash($"{Rasteriser.Version} {name} {asIcon} {svg}");
        var bytes = cache.GetOrAdd(hash, () => Serialise(Rasteriser.Draw(name, svg, asIcon)));
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var entry = SpriteManifest.ReadEntry(reader);
        return new RasterPicture(entry, group, hash, bytes.AsMemory((int)reader.BaseStream.Position));
    }

    private static byte[] Serialise((SpriteEntry Entry, byte[] Png) picture)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        SpriteManifest.WriteEntry(writer, picture.Entry);
        writer.Write(picture.Png);
        return stream.ToArray();
    }
}
