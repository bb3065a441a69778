namespace Brindlemark.Desktop;

/// <summary>The player's data folder, held against a second copy of the game until it is disposed.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The lock lies in a subfolder, where deleting the account does not reach it.</summary>
    private const string LockFolder = "device";

    private readonly FileStream heldLock;

    /// <exception cref="LaunchException">The folder cannot be written, or another copy of the game holds it.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(FullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            heldLock = TakeLock();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder '{path}' cannot be written: {error.Message}");
        }
    }

    /// <summary>The place each system expects: under XDG_DATA_HOME, %APPDATA% or Application Support.</summary>
    public static string DefaultPath
    {
        get
        {
            var parent = OperatingSystem.IsWindows()
                ? Environment.SpecialFolder.ApplicationData
                : Environment.SpecialFolder.LocalApplicationData;
            return Path.Combine(Environment.GetFolderPath(parent, Environment.SpecialFolderOption.DoNotVerify), "Brindlemark");
        }
    }

    public string FullPath { get; }

    public void Dispose() => heldLock.Dispose();

    /// <summary>The system lets go of the lock when the process dies, so the file that stays behind means nothing.</summary>
    private FileStream TakeLock()
    {
        var path = Path.Combine(Directory.CreateDirectory(Path.Combine(FullPath, LockFolder)).FullName, "lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException($"The game is already running with the data folder '{FullPath}'.");
        }
    }
}
