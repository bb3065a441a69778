namespace Brindlemark.Game;

/// <summary>Migrates the three files in which early versions kept the board, the player and the tasks.</summary>
internal static class OldSaveFiles
{
    private const string MapFile = "MapData";
    private const string UserFile = "UserData";
    private const string TaskFile = "UserTask";

    /// <summary>
    /// Fills the record from the old files. When they cannot be read, record and files stay as they are; when they can, they
    /// stay until the board has been built from the record (<see cref="ReplaceFiles"/>).
    /// </summary>
    public static bool TryRecoverOldBmUserData(BmUserData user)
    {
        if (!FileUtils.FileExists(MapFile) || TryRead() is not { } old)
        {
            return false;
        }

        user.TakeOver(old);
        user.LastVersion = old.lastVersion;
        user.isNeedRefreshShop = old.isNeedRefreshShop;
        user.FloatingObjectRewardCount = old.floatingObjectRewardCount;
        return true;
    }

    private static BmUserData? TryRead()
    {
        try
        {
            // The old record's fields have the names of today's, and a map with integer keys is stored as one with text keys is.
            var old = Read<BmUserData>(UserFile);
            old.todayWatchSpecialChestAdTimes = Read<UserData>(UserFile)._todayWatchSpecialChestAdTimes;
            old.mapData = ReadBoard();
            old.taskData = Read<TaskData>(TaskFile);
            return old;
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            DebugUtils.LogError(DebugType.UserData, $"The old save files cannot be migrated: {error.Message}", writeLocal: true);
            return null;
        }
    }

    private static MapSaveData ReadBoard()
    {
        try
        {
            return Read<MapSaveData>(MapFile);
        }
        catch (InvalidDataException)
        {
            // The oldest files hold only the cells.
            return new MapSaveData { mapdatas = Read<List<MapCellSaveData>>(MapFile) };
        }
    }

    private static T Read<T>(string file) => SaveSerializer.DeserializeOld<T>(FileUtils.ReadFile(file), key: file);

    /// <summary>Saves the migrated record, and only then deletes the old files.</summary>
    public static void ReplaceFiles(BmUserData user)
    {
        try
        {
            // The old files go only once the new one is on the disk.
            user.Save();
            FileUtils.DeleteFile(UserFile);
            FileUtils.DeleteFile(MapFile);
            FileUtils.DeleteFile(TaskFile);
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            DebugUtils.LogError(DebugType.UserData, $"The old save files were not replaced: {error.Message}", writeLocal: true);
        }
    }

    /// <summary>The one field of the old record that has since been renamed.</summary>
    private sealed record UserData(int _todayWatchSpecialChestAdTimes);
}
