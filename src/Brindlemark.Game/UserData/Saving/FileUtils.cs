namespace Brindlemark.Game;

/// <summary>The files of the player's data folder, by name. No write can leave a file half written.</summary>
public static class FileUtils
{
    private const string TemporarySuffix = ".tmp";
    private const string DamagedSuffix = ".damaged";

    private static IFileStore Store => GameEntry.FileSystem;

    /// <summary>Whether an error says that a file cannot be reached or makes no sense, as opposed to a fault in the game.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or InvalidDataException;

    public static bool FileExists(string fileName) => Store.Exists(fileName);

    public static byte[] ReadFile(string fileName) => Store.Read(fileName);

    /// <summary>Replaces a file so that a kill or a full disk leaves either all of the old content or all of the new.</summary>
    public static void WriteFile(string fileName, byte[] bytes)
    {
        Store.Write(fileName + TemporarySuffix, bytes);
        Store.Rename(fileName + TemporarySuffix, fileName);
    }

    public static void DeleteFile(string fileName) => Store.Delete(fileName);

    /// <summary>Deletes what lies directly in the data folder; its subfolders stay.</summary>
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

    /// <summary>Keeps a file that cannot be read under a name that no save will ever overwrite.</summary>
    public static void SetAside(string fileName)
    {
        var keptName = fileName + DamagedSuffix;
        for (var number = 2; FileExists(keptName); number++)
        {
            keptName = $"{fileName}{DamagedSuffix}{number}";
        }

        // A copy is better than a move: were the game killed before its next save, a missing file would start a new player.
        if (!Try(() => CopyFile(fileName, keptName)) && !Try(() => Store.Rename(fileName, keptName)))
        {
            Log.Error($"{fileName} could not be set aside.");
        }
    }

    private static bool Try(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return false;
        }
    }
}
