namespace Brindlemark.Tests;

/// <summary>A real data folder whose disk can be made to fail.</summary>
internal sealed class FaultyDisk : IFileStore
{
    private IFileStore disk = null!;

    /// <summary>How many more writes, renames and deletions succeed. A write that fails has stored half of its bytes.</summary>
    public int ChangesLeft { get; set; } = int.MaxValue;

    /// <summary>A file that another program holds, so that it can be neither read nor moved.</summary>
    public string? Locked { get; set; }

    public DriverOptions Options => new()
    {
        Services = local =>
        {
            disk = local.Files;
            return local with { Files = this };
        },
    };

    public bool Exists(string name) => disk.Exists(name);

    public bool IsFolder(string name) => disk.IsFolder(name);

    public byte[] Read(string name) => disk.Read(Unlocked(name));

    public void Write(string name, byte[] bytes)
    {
        disk.Write(Unlocked(name), bytes[..(bytes.Length / 2)]);
        Change(() => disk.Write(name, bytes));
    }

    public void AppendText(string name, string text) => disk.AppendText(name, text);

    public void Rename(string name, string newName) => Change(() => disk.Rename(Unlocked(name), Unlocked(newName)));

    public void Delete(string name) => Change(() => disk.Delete(Unlocked(name)));

    public IReadOnlyList<(string Name, long Size)> List() => disk.List();

    private string Unlocked(string name) => name == Locked ? throw new IOException("The file is in use.") : name;

    private void Change(Action change)
    {
        if (ChangesLeft-- <= 0)
        {
            throw new IOException("No space left on device.");
        }

        change();
    }
}
