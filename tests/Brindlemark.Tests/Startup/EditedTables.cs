namespace Brindlemark.Tests;

/// <summary>A copy of the built content in which a test may damage or replace table files.</summary>
internal sealed class EditedTables : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlemark-content-").FullName;

    public string Folder => folder;

    public EditedTables()
    {
        var built = EngineHost.DefaultContentDirectory;
        foreach (var file in Directory.GetFiles(built, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public DriverOptions Options => new() { ContentDirectory = folder };

    public string FileOf(string table) => Path.Combine(folder, "tables", table + TableFile.BinaryExtension);

    public void Replace(string table, params DataRow[] rows) => Replace(table, TableFile.Write(rows));

    /// <summary>Puts other bytes in a table's place, as if the build had written them.</summary>
    public void Replace(string table, byte[] file)
    {
        File.WriteAllBytes(FileOf(table), file);
        File.WriteAllBytes(FileOf(table) + TableFile.ChecksumExtension, TableFile.Checksum(file));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
