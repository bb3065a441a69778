/*
 * Reads and writes the sprite manifest as binary: an entry count, then the entries back to back
 * with no separators. Read and ToBytes handle the count and leave each entry to ReadEntry and
 * WriteEntry. Those two must agree on the order and type of the fields, since a mismatch shifts
 * everything read after it.
 */
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>The file that maps every sprite name to its place on an atlas page.</summary>
public static class SpriteManifest
{
    /// <summary>Where the manifest lies in the content folder.</summary>
    public const string FileName = "art/sprites.bin";

    public static List<SpriteEntry> Read(string contentDirectory)
    {
        using var reader = new BinaryReader(File.OpenRead(Path.Combine(contentDirectory, FileName)));
        // The count alone ends the loop, so bytes after the last entry are ignored, and a file
        // that ends early throws EndOfStreamException.
        var count = reader.ReadInt32();
        var entries = new List<SpriteEntry>(count);
        while (entries.Count < count)
        {
            entries.Add(ReadEntry(reader));
        }

        return entries;
    }

    public static byte[] ToBytes(IReadOnlyCollection<SpriteEntry> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            WriteEntry(writer, entry);
        }

        return stream.ToArray();
    }

    public static SpriteEntry ReadEntry(BinaryReader reader)
    {
        float Number() => reader.ReadSingle();
        SKRect Rect() => new(Number(), Number(), Number(), Number());
        Vector2 Pair() => new(Number(), Number());

        // C# evaluates arguments in the order written, so this order is the layout itself: three
        // strings, then sixteen floats.
        return new SpriteEntry(
            Name: reader.ReadString(),
            Picture: reader.ReadString(),
            PageFile: reader.ReadString(),
            Source: Rect(),
            Size: Pair(),
            Pivot: Pair(),
            Trim: Rect(),
            Insets: new SliceInsets(Number(), Number(), Number(), Number()));
    }

    public static void WriteEntry(BinaryWriter writer, SpriteEntry entry)
    {
        var (name, picture, pageFile, source, size, pivot, trim, insets) = entry;
        writer.Write(name);
        writer.Write(picture);
        writer.Write(pageFile);
        // Rectangles go out as four edges, not as a corner and a size, because ReadEntry passes
        // them straight to the SKRect constructor.
        ReadOnlySpan<float> numbers =
        [
            source.Left, source.Top, source.Right, source.Bottom,
            size.X, size.Y, pivot.X, pivot.Y,
            trim.Left, trim.Top, trim.Right, trim.Bottom,
            insets.Left, insets.Top, insets.Right, insets.Bottom,
        ];
        foreach (var number in numbers)
        {
            writer.Write(number);
        }
    }
}
