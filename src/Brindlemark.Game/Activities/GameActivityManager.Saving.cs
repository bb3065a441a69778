namespace Brindlemark.Game;

public sealed partial class GameActivityManager
{
    private ActivitySaveData? saveData;
    private bool isCacheCleared;
    private bool isSaved;

    /// <summary>The record while it is saved with the others; the player record carries a copy of it.</summary>
    internal ActivitySaveData? SavedRecord => isSaved ? saveData : null;

    /// <summary>The record of all activities; the first use reads its file and has it saved from then on.</summary>
    public ActivitySaveData GetActivitySaveData()
    {
        if (saveData is null)
        {
            saveData = new ActivitySaveData();
            saveData.Recover();
            AdoptOldFreshManSale(saveData);
            UserAllDataManager.Instance.AddAutoSave(saveData);
            isSaved = true;
        }

        return saveData;
    }

    /// <summary>The saved state of an activity, which may exist without the activity.</summary>
    /// <remarks>It never creates the record: an empty one, saved before the backend's copy has come, would displace it.</remarks>
    public ActivityData? RecordOf(ActivityType type) => saveData?.activitySaveInfo.GetValueOrDefault(type.ToString());

    public void ChangeActivitySaveDataVersion() => GetActivitySaveData().version++;

    /// <summary>Deletes the local file, so that the next start asks the backend for its copy.</summary>
    public void ClearActivityCache()
    {
        // Or the next save would bring the file back.
        Suspend();
        isCacheCleared = true;
        if (FileUtils.FileExists(ActivitySavePath))
        {
            DebugUtils.Log(DebugType.Activity, "del local activity data");
            FileUtils.DeleteFile(ActivitySavePath);
        }
    }

    /// <summary>Drops the record unsaved, and stops the activities' clock until they are built again.</summary>
    public void ReLeaseActivityData()
    {
        Suspend();
        saveData = null;
        isCacheCleared = false;
    }

    // Early versions kept the newcomer sale inside the player record.
    private static void AdoptOldFreshManSale(ActivitySaveData data)
    {
        const string Key = nameof(ActivityType.FreshManSale);
        if (GameEntry.User.activitySaveInfo?.GetValueOrDefault(Key) is { } old && data.activitySaveInfo.TryAdd(Key, old))
        {
            data.version++;
        }
    }

    private void Suspend()
    {
        updateTimer?.Dispose();
        isSaved = false;
        if (saveData is not null)
        {
            UserAllDataManager.Instance.RemoveAutoSave(saveData);
        }
    }
}
