using System.Security.Cryptography;
using System.Text;

namespace Brindlemark.ContentBuild;

/// <summary>Keeps the results of slow work between builds, each under a hash of everything that went into it.</summary>
public sealed class BuildCache(string directory)
{
    private readonly TrackedFolder folder = new(directory);

    public static string Hash(string inputs) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(inputs)), 0, 16);

    public byte[] GetOrAdd(string inputs, Func<byte[]> make)
    {
        var key = Hash(inputs);
        var path = folder.Use(key);
        if (File.Exists(path))
        {
            return File.ReadAllBytes(path);
        }

        var bytes = make();
        folder.Write(key, bytes);
        return bytes;
    }

    internal void RemoveUnused() => folder.RemoveUnused();
}
