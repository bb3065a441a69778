namespace Brindlemark.Game;

/// <summary>The saved state of the timed activities, in a file of its own.</summary>
/// <remarks>
/// The player record carries a copy of this file (<see cref="BmUserData.activityRecordCopy"/>) and is written first; this
/// file then gets the same bytes. So the two never disagree about a claim, whenever a save is stopped.
/// </remarks>
public sealed class ActivitySaveData : AutoSaveRecord
{
    public int version = 1;

    /// <summary>Keyed by the name of the activity's type.</summary>
    public OrderedDictionary<string, ActivityData> activitySaveInfo = [];

    /// <summary>What the player record that was written last holds of this record, and so what this file must hold.</summary>
    private byte[]? held;

    /// <summary>Writes what the player record holds; nothing before the player record has been written with this record.</summary>
    public void Save()
    {
        if (held is not null)
        {
            FileUtils.WriteFile(GameActivityManager.ActivitySavePath, held);
        }
    }

    public byte[] Serialize() => SaveSerializer.Serialize(this);

    /// <summary>Writes a record that came from the backend, for a player record that holds no copy.</summary>
    public void SaveDownloaded() => FileUtils.WriteFile(GameActivityManager.ActivitySavePath, Serialize());

    /// <summary>Takes the bytes that the player record has just been written with, for this file's next write.</summary>
    internal void HoldForItsFile(byte[] bytes) => held = bytes;

    /// <summary>Fills the record from its file or the player record's copy; a folder in the file's place leaves the copy.</summary>
    public bool Recover()
    {
        var copy = GameEntry.User.ActivityRecordCopy;
        if (FileUtils.IsFolder(GameActivityManager.ActivitySavePath))
        {
            FileUtils.ReportFolder(GameActivityManager.ActivitySavePath);
        }

        if (!FileUtils.FileExists(GameActivityManager.ActivitySavePath) && copy is null)
        {
            Log.Info($"There is no {GameActivityManager.ActivitySavePath} file yet.");
            return false;
        }

        try
        {
            var bytes = ReadMatchingCopy(copy);
            var record = ReferenceEquals(bytes, copy) && FileUtils.FileExists(GameActivityManager.ActivitySavePath)
                ? TryRead(bytes) ?? SaveSerializer.Deserialize<ActivitySaveData>(FileUtils.ReadFile(GameActivityManager.ActivitySavePath))
                : SaveSerializer.Deserialize<ActivitySaveData>(bytes);
            SavedFields.Copy(record, this);

            // An empty entry, which no save writes, would fail the activity that it names.
            foreach (var name in activitySaveInfo.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList())
            {
                activitySaveInfo.Remove(name);
            }

            Log.Info("recover from local");
            return true;
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            DebugUtils.LogError(DebugType.Activity, $"{GameActivityManager.ActivitySavePath} cannot be restored: {error.Message}");
            FileUtils.SetAside(GameActivityManager.ActivitySavePath);
            return false;
        }
    }

    /// <summary>The record that the player record's copy holds; null, with a warning, when no save could have written it.</summary>
    private static ActivitySaveData? TryRead(byte[] copy)
    {
        try
        {
            return SaveSerializer.Deserialize<ActivitySaveData>(copy);
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            // The file was written by a save as well, and is the best there is.
            Log.Warning($"The player record's copy of {GameActivityManager.ActivitySavePath} cannot be read, and the file stands in: {error.Message}");
            return null;
        }
    }

    /// <summary>The file, unless the player record holds another copy: then the last save stopped between the two files.</summary>
    private static byte[] ReadMatchingCopy(byte[]? copy)
    {
        if (!FileUtils.FileExists(GameActivityManager.ActivitySavePath))
        {
            Log.Warning($"{GameActivityManager.ActivitySavePath} was never written; the player record's copy stands in.");
            return copy!;
        }

        var file = FileUtils.ReadFile(GameActivityManager.ActivitySavePath);
        if (copy is null || copy.AsSpan().SequenceEqual(file))
        {
            return file;
        }

        Log.Warning($"{GameActivityManager.ActivitySavePath} is from another save than the player record; the record's copy takes its place.");
        return copy;
    }
}
