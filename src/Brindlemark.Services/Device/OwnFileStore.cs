using System.Text;
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>
/// The data folder, listing only the files that the game itself has written. The player may point the game at any folder,
/// and deleting the account must spare whatever else lies there.
/// </summary>
public sealed class OwnFileStore : IFileStore
{
    private const string LedgerFile = "files";

    private readonly FolderFileStore files;
    private readonly FolderFileStore device;
    private readonly HashSet<string> written;

    public OwnFileStore(string folder)
    {
        files = new FolderFileStore(folder);
        device = new FolderFileStore(Path.Combine(folder, "device"));
        written = device.Exists(LedgerFile) ? [.. Encoding.UTF8.GetString(device.Read(LedgerFile)).Split('\n')] : [];
    }

    public bool Exists(string name) => files.Exists(name);

    public bool IsFolder(string name) => files.IsFolder(name);

    public byte[] Read(string name) => files.Read(name);

    public void Write(string name, byte[] bytes) => files.Write(Claim(name), bytes);

    public void AppendText(string name, string text) => files.AppendText(Claim(name), text);

    public void Rename(string name, string newName) => files.Rename(name, Claim(newName));

    public void Delete(string name) => files.Delete(name);

    public IReadOnlyList<(string Name, long Size)> List() => [.. files.List().Where(file => written.Contains(file.Name))];

    private string Claim(string name)
    {
        if (!written.Contains(name))
        {
            device.AppendText(LedgerFile, $"\n{name}");
            written.Add(name);
        }

        return name;
    }
}
