using System.Collections.Concurrent;

namespace Brindlemark.ContentBuild;

/// <summary>A folder of generated files that remembers which of them this run used.</summary>
internal sealed class TrackedFolder(string root)
{
    private readonly ConcurrentDictionary<string, bool> used = new();

    public string Root { get; } = Directory.CreateDirectory(root).FullName;

    /// <summary>Marks a file as used and answers its full path.</summary>
    public string Use(string file)
    {
        var path = Path.GetFullPath(file, Root);
        used[path] = true;
        return path;
    }

    public void Write(string file, ReadOnlySpan<byte> bytes)
    {
        var path = Use(file);
        if (File.Exists(path) && bytes.SequenceEqual(File.ReadAllBytes(path)))
        {
            return;
        }

        // An interrupted build must not leave half a file for the next one to trust.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    public void RemoveUnused()
    {
        foreach (var path in Directory.GetFiles(Root, "*", SearchOption.AllDirectories).Where(path => !used.ContainsKey(path)))
        {
            File.Delete(path);
        }
    }
}
