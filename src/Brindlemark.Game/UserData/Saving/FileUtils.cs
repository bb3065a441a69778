using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The files of the player's data folder, by name. No write can leave a file half written.</summary>
public static class FileUtils
{
    private const string TemporarySuffix = ".tmp";
    private const string DamagedSuffix = ".damaged";
    private const string KeptInfix = "_before_";

    /// <summary>How many replaced records are kept beside the save file; the oldest goes first.</summary>
    private const int KeptCopies = 3;

    /// <summary>Files that could be neither read nor moved, perhaps only because another program held them.</summary>
    private static readonly EngineLocal<HashSet<string>> StillInTheWay = new(() => []);

    private static readonly EngineLocal<bool> WritingStopped = new();

    /// <summary>Files in whose place a folder was found in this run, and so already named in the log.</summary>
    private static readonly EngineLocal<HashSet<string>> FoldersReported = new(() => []);

    private static IFileStore Store => GameEntry.FileSystem;

    /// <summary>Whether an error says that a file cannot be reached or makes no sense, as opposed to a fault in the game.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or InvalidDataException;

    public static bool FileExists(string fileName) => Store.Exists(fileName);

    /// <summary>Whether a folder stands where the file should be, so that it can be neither read nor written.</summary>
    public static bool IsFolder(string fileName) => Store.IsFolder(fileName);

    /// <summary>Logs, once in a run, that a folder stands in a file's place.</summary>
    public static void ReportFolder(string fileName)
    {
        if (FoldersReported.Value.Add(fileName))
        {
            DebugUtils.LogError(
                DebugType.UserData,
                $"{fileName} is a folder, not a file; the game cannot use it until it is moved out of {GameEngine.Current.Host.DataDirectory}.",
                writeLocal: true);
        }
    }

    /// <summary>
    /// Keeps what is about to be replaced under a dated name beside it, so that the replacement can be undone by hand.
    /// Only the newest few are kept.
    /// </summary>
    public static void KeepDatedCopy(string fileName, byte[] bytes)
    {
        var prefix = fileName + KeptInfix;
        WriteFile(prefix + Time.LocalNow.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture), bytes);
        var kept = Store.List().Select(file => file.Name).Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Order();
        foreach (var old in kept.SkipLast(KeptCopies).ToList())
        {
            Store.Delete(old);
        }
    }

    public static byte[] ReadFile(string fileName) => Store.Read(fileName);

    /// <summary>Replaces a file so that a kill or a full disk leaves either all of the old content or all of the new.</summary>
    public static void WriteFile(string fileName, byte[] bytes)
    {
        if (WritingStopped.Value)
        {
            return;
        }

        if (StillInTheWay.Value.Contains(fileName) && FileExists(fileName))
        {
            MoveAside(fileName);
        }

        StillInTheWay.Value.Remove(fileName);
        Store.Write(fileName + TemporarySuffix, bytes);
        Store.Rename(fileName + TemporarySuffix, fileName);
    }

    /// <summary>Drops every write for the rest of the run, so that the files of a deleted account do not come back.</summary>
    public static void StopWriting() => WritingStopped.Value = true;

    public static void DeleteFile(string fileName) => Store.Delete(fileName);

    /// <summary>Deletes the game's files that lie directly in the data folder; its subfolders stay.</summary>
    public static void DeleteAllFiles()
    {
        foreach (var (name, _) in Store.List())
        {
            Store.Delete(name);
        }
    }

    public static void CopyFile(string sourceName, string targetName)
    {
        WriteFile(targetName, ReadFile(sourceName));
        Log.Info(FileExists(targetName) ? "文件拷贝成功！" : "文件拷贝失败！");
    }

    public static void SaveFileSerialized<T>(T data, string fileName) => WriteFile(fileName, SaveSerializer.Serialize(data, fileName));

    /// <summary>Reads what <see cref="SaveFileSerialized"/> wrote; a missing file is logged and gives null.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or holds something else.</exception>
    public static T? ReadSerializedFile<T>(string fileName)
        where T : class
    {
        if (FileExists(fileName))
        {
            return SaveSerializer.Deserialize<T>(ReadFile(fileName), fileName);
        }

        Log.Error("缓存文件不存在：" + Path.Join(GameEngine.Current.Host.DataDirectory, fileName));
        return null;
    }

    /// <summary>Moves a file that cannot be read to a name that no save will ever overwrite.</summary>
    public static void SetAside(string fileName)
    {
        try
        {
            MoveAside(fileName);
        }
        catch (Exception error) when (IsFileError(error))
        {
            StillInTheWay.Value.Add(fileName);
            Log.Error($"{fileName} cannot be set aside: {error.Message}");
        }
    }

    public static bool WasSetAside(string fileName) => FileExists(fileName + DamagedSuffix);

    private static void MoveAside(string fileName)
    {
        var keptName = fileName + DamagedSuffix;
        for (var number = 2; FileExists(keptName); number++)
        {
            keptName = $"{fileName}{DamagedSuffix}{number}";
        }

        Store.Rename(fileName, keptName);
    }
}
