using System.Buffers.Binary;
using System.IO.Compression;

namespace Brindlemark.Game;

/// <summary>Gzip for save files and backend payloads.</summary>
public static class CompressTools
{
    /// <summary>Far above any real record, and low enough that a hostile download cannot exhaust memory.</summary>
    public const int MaxInflatedSize = 64 * 1024 * 1024;

    private const int SizeTrailerLength = 4;
    private const int ChunkSize = 16 * 1024;

    public static byte[] Compress(byte[] bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">The data is not one whole gzip stream, or inflates beyond the limit.</exception>
    public static byte[] Decompress(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkSize];
        for (int read; (read = gzip.Read(chunk)) > 0;)
        {
            if (output.Length + read > MaxInflatedSize)
            {
                throw new InvalidDataException("The compressed data is too large.");
            }

            output.Write(chunk[..read]);
        }

        // GZipStream takes a stream that is cut short for a finished one, and then never compares its checksum.
        if (data.Length >= SizeTrailerLength && BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(^SizeTrailerLength)) == output.Length)
        {
            return output.ToArray();
        }

        return data.Length == 0 ? [] : throw new InvalidDataException("The compressed data is incomplete.");
    }
}
