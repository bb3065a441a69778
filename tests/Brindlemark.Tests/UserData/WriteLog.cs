namespace Brindlemark.Tests;

/// <summary>A real data folder that notes the frame and the second at which each file is replaced, and can refuse one file.</summary>
internal sealed class WriteLog : IFileStore
{
    private IFileStore disk = null!;

    public List<(int Frame, long Second, string Name)> Writes { get; } = [];

    /// <summary>Counted by the test, from the driver's frames.</summary>
    public int Frame { get; set; }

    public Func<long> Now { get; set; } = () => 0;

    /// <summary>A file whose writes fail as on a full disk.</summary>
    public string? Refused { get; set; }

    public DriverOptions Options => new()
    {
        Services = local =>
        {
            disk = local.Files;
            return local with { Files = this };
        },
    };

    /// <summary>The files replaced, in order, from the given frame on.</summary>
    public string[] Since(int frame) => [.. Writes.Where(write => write.Frame >= frame).Select(write => write.Name)];

    public bool Exists(string name) => disk.Exists(name);

    public bool IsFolder(string name) => disk.IsFolder(name);

    public byte[] Read(string name) => disk.Read(name);

    public void Write(string name, byte[] bytes) =>
        disk.Write(name, Refused is { } refused && name.StartsWith(refused, StringComparison.Ordinal) ? throw new IOException("No space left on device.") : bytes);

    public void AppendText(string name, string text) => disk.AppendText(name, text);

    public void Rename(string name, string newName)
    {
        disk.Rename(name, newName);
        Writes.Add((Frame, Now(), newName));
    }

    public void Delete(string name) => disk.Delete(name);

    public IReadOnlyList<(string Name, long Size)> List() => disk.List();
}
