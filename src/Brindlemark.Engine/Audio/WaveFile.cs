/*
 * Converts between samples and WAV bytes; reading skips the 44-byte header unparsed and takes the
 * length from the file size, so it relies on the layout that ToBytes writes.
 */
using System.Runtime.InteropServices;

namespace Brindlemark.Engine;

/// <summary>The one WAV layout of the built content: 16-bit stereo at the mixer's rate, behind a plain header.</summary>
public static class WaveFile
{
    private const int HeaderBytes = 44;
    private const int FrameBytes = Mixer.Channels * sizeof(short);

    /// <summary>
    /// A partial last frame is dropped, and a file shorter than the header counts 0: 54 bytes give
    /// 10 / 4 = 2 frames.
    /// </summary>
    public static int CountFrames(string path) => (int)(Math.Max(0, new FileInfo(path).Length - HeaderBytes) / FrameBytes);

    public static short[] Read(string path)
    {
        var samples = new short[CountFrames(path) * Mixer.Channels];
        using var file = File.OpenRead(path);
        file.Position = HeaderBytes;
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    public static byte[] ToBytes(ReadOnlySpan<short> samples)
    {
        const int formatBytes = 16;
        const short linearPcm = 1;
        var data = MemoryMarshal.AsBytes(samples);
        var bytes = new byte[HeaderBytes + data.Length];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the tag and itself: two frames make 52 bytes, so 44 is written.
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatBytes);
        writer.Write(linearPcm);
        // The cast selects the two-byte overload; an int would shift all later fields.
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * FrameBytes);
        writer.Write((short)FrameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return bytes;
    }
}
