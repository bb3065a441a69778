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
    private bool ledgerFailed;

    public OwnFileStore(string folder)
    {
        files = new FolderFileStore(folder);
        device = new FolderFileStore(Path.Combine(folder, "device"));
        written = ReadLedger();
    }

    public bool Exists(string name) => files.Exists(name);

    public bool IsFolder(string name) => files.IsFolder(name);

    public byte[] Read(string name) => files.Read(name);

    public void Write(string name, byte[] bytes) => files.Write(Claim(name), bytes);

    public void AppendText(string name, string text) => files.AppendText(Claim(name), text);

    public void Rename(string name, string newName) => files.Rename(name, Claim(newName));

    public void Delete(string name) => files.Delete(name);

    public IReadOnlyList<(string Name, long Size)> List() => [.. files.List().Where(file => written.Contains(file.Name))];

    /// <summary>
    /// Notes a file in the list before it is written. A list that cannot be written costs a warning, never the write: a file
    /// that a deletion might leave behind weighs less than a save that is not made.
    /// </summary>
    private string Claim(string name)
    {
        if (written.Add(name))
        {
            try
            {
                device.AppendText(LedgerFile, $"\n{name}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!ledgerFailed)
                {
                    ledgerFailed = true;
                    Log.Warning($"The list of the game's files cannot be written ({error.Message}); deleting the account in a later run may leave {name} and the files after it.");
                }
            }
        }

        return name;
    }

    private HashSet<string> ReadLedger()
    {
        try
        {
            return device.Exists(LedgerFile) ? [.. Encoding.UTF8.GetString(device.Read(LedgerFile)).Split('\n')] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The list of the game's files cannot be read: {error.Message}");
            return [];
        }
    }
}
