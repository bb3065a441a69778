/*
 * Maps plain names to files in one folder, with PathOf as the single place where a path is made.
 * Read and Rename throw when the file is missing.
 */
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>The files of one folder on the disk; the folder is made by the first write.</summary>
public sealed class FolderFileStore(string folder) : IFileStore
{
    public bool Exists(string name) => File.Exists(PathOf(name));

    public bool IsFolder(string name) => Directory.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        using var file = File.Create(PathOf(name));
        file.Write(bytes);
        // Empties the system's cache too, so the bytes are on the disk before a caller goes on to
        // Rename.
        file.Flush(flushToDisk: true);
    }

    public void AppendText(string name, string text)
    {
        Directory.CreateDirectory(folder);
        File.AppendAllText(PathOf(name), text);
    }

    public void Rename(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    public void Delete(string name)
    {
        // File.Delete ignores a missing file but throws for a missing folder.
        if (Exists(name))
        {
            File.Delete(PathOf(name));
        }
    }

    public IReadOnlyList<(string Name, long Size)> List() =>
        Directory.Exists(folder) ? [.. new DirectoryInfo(folder).EnumerateFiles().Select(file => (file.Name, file.Length))] : [];

    /// <summary>
    /// Unlike Path.Combine, Join keeps the folder in front of a rooted name.
    /// </summary>
    private string PathOf(string name) => Path.Join(folder, name);
}
