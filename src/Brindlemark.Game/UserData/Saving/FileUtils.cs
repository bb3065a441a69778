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

    private const string KeptDateFormat = "yyyy-MM-dd_HH-mm-ss";

    /// <summary>Files that could be neither read nor moved, perhaps only because another program held them.</summary>
    private static readonly EngineLocal<HashSet<string>> StillInTheWay = new(() => []);

    private static readonly EngineLocal<bool> WritingStopped = new();

    /// <summary>Files in whose place a folder was found in this run, and so already named in the log.</summary>
    private static readonly EngineLocal<HashSet<string>> FoldersReported = new(() => []);

    /// <summary>Files whose last write failed. The first failure while none is outstanding is logged as an error.</summary>
    private static readonly EngineLocal<HashSet<string>> Unwritten = new(() => []);

    /// <summary>A dated copy that could not be written, and that must be before its file is written over.</summary>
    private static readonly EngineLocal<(string FileName, byte[] Bytes)?> PendingCopy = new();

    /// <summary>The files that the game writes again until they are on the disk; any other is written at its next occasion.</summary>
    private static readonly string[] Retried = [BmUserData.FileName, BmUserData.BackupFileName, GameActivityManager.ActivitySavePath, JsonSettingHelper.SettingFileName];

    private static IFileStore Store => GameEntry.FileSystem;

    /// <summary>Whether an error says that a file cannot be reached or makes no sense, as opposed to a fault in the game.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or InvalidDataException;

    public static bool FileExists(string fileName) => Store.Exists(fileName);

    /// <summary>The file that a write fills before it takes the place of <paramref name="fileName"/>.</summary>
    public static string TemporaryTwin(string fileName) => fileName + TemporarySuffix;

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

    /// <summary>Whether a file could not be written at its last try, so that the game has yet to write it again.</summary>
    public static bool IsUnwritten(string fileName) => Unwritten.Value.Contains(fileName);

    /// <summary>Whether any file that the game writes again until it is on the disk could not be written at its last try.</summary>
    public static bool AnyUnwritten => Unwritten.Value.Count > 0;

    /// <summary>
    /// Keeps what is about to be replaced under a dated name beside it, so that the replacement can be undone by hand.
    /// Only the newest few are kept, the one just made among them. A second copy within the same second gets "_2" after the date, and so on. Should the copy
    /// fail, the file is not written over until a later write has made it.
    /// </summary>
    /// <exception cref="UnwrittenException">The copy could not be written.</exception>
    public static void KeepDatedCopy(string fileName, byte[] bytes)
    {
        PendingCopy.Value = (fileName, bytes);
        var prefix = fileName + KeptInfix;
        var dated = prefix + Time.LocalNow.ToString(KeptDateFormat, CultureInfo.InvariantCulture);
        var kept = Store.List().Select(file => file.Name).Where(file => IsKeptCopy(file, prefix)).ToList();

        // Above every copy of the same second, so that the newest is always the last in order.
        var number = kept.Where(file => KeptDate(file) == dated).Select(KeptNumber).DefaultIfEmpty(0).Max() + 1;
        var name = number == 1 ? dated : FormattableString.Invariant($"{dated}_{number}");
        WriteFile(name, bytes);
        PendingCopy.Value = null;

        // The copy just made always stays, even when a clock that went back dates it before the others.
        foreach (var old in kept.OrderBy(KeptDate, StringComparer.Ordinal).ThenBy(KeptNumber).SkipLast(KeptCopies - 1).ToList())
        {
            Store.Delete(old);
        }

        static string KeptDate(string file) => file[..^NumberPart(file).Length];

        static int KeptNumber(string file) => NumberPart(file) is { Length: > 0 } part ? int.Parse(part[1..], CultureInfo.InvariantCulture) : 1;
    }

    public static byte[] ReadFile(string fileName) => Store.Read(fileName);

    /// <summary>
    /// Replaces a file so that a kill or a full disk leaves either all of the old content or all of the new. A failure is
    /// logged here, without a stack trace: an error once while no other file is unwritten, and a plain line for each further
    /// file; the write that succeeds again is logged too.
    /// </summary>
    /// <exception cref="UnwrittenException">The file could not be written, or a folder stands in its place.</exception>
    public static void WriteFile(string fileName, byte[] bytes)
    {
        if (WritingStopped.Value)
        {
            return;
        }

        if (IsFolder(fileName))
        {
            ReportFolder(fileName);
            throw new UnwrittenException(fileName, "a folder stands in its place");
        }

        if (PendingCopy.Value is { } pending && pending.FileName == fileName)
        {
            KeepDatedCopy(pending.FileName, pending.Bytes);
        }

        try
        {
            if (StillInTheWay.Value.Contains(fileName) && FileExists(fileName))
            {
                MoveAside(fileName);
            }

            StillInTheWay.Value.Remove(fileName);
            Store.Write(TemporaryTwin(fileName), bytes);
            Store.Rename(TemporaryTwin(fileName), fileName);
        }
        catch (Exception error) when (IsFileError(error))
        {
            ReportUnwritten(fileName, error);
            throw new UnwrittenException(fileName, error.Message, error);
        }

        Written(fileName);
    }

    /// <summary>
    /// Runs something that writes files: a file that cannot be written has been logged already, and any other error is logged
    /// with its stack trace. False when it failed.
    /// </summary>
    public static bool TryWriting(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (UnwrittenException)
        {
            return false;
        }
        catch (Exception error)
        {
            Log.Error(error);
            return false;
        }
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

    private static bool IsKeptCopy(string file, string prefix) =>
        file.StartsWith(prefix, StringComparison.Ordinal)
        && DateTime.TryParseExact(file[prefix.Length..^NumberPart(file).Length], KeptDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>The "_2" of a copy that was the second in its second, or nothing.</summary>
    private static string NumberPart(string file)
    {
        var at = file.LastIndexOf('_');
        return at >= 0 && file.Length - at is > 1 and < 6 && file[(at + 1)..].All(char.IsAsciiDigit) ? file[at..] : "";
    }

    private static void ReportUnwritten(string fileName, Exception error)
    {
        var unwritten = Unwritten.Value;
        if (unwritten.Count == 0)
        {
            DebugUtils.LogError(
                DebugType.UserData,
                $"The data folder {GameEngine.Current.Host.DataDirectory} cannot be written ({fileName}: {error.Message}); the game keeps what is not saved and writes it as soon as the folder can be written.",
                writeLocal: true);
        }
        else if (!unwritten.Contains(fileName))
        {
            Log.Info($"{fileName} cannot be written either: {error.Message}");
        }

        unwritten.Add(fileName);
    }

    private static void Written(string fileName)
    {
        var unwritten = Unwritten.Value;
        if (unwritten.Count == 0)
        {
            return;
        }

        // The folder takes writes again: a file that only its own occasion writes is written then.
        unwritten.RemoveWhere(name => name == fileName || !Retried.Contains(name));
        if (unwritten.Count == 0)
        {
            Log.Warning($"The data folder can be written again: {fileName} is saved.");
        }
    }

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
