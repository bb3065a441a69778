namespace Brindlemark.Game;

/// <summary>
/// Saves the registered records: every five minutes, after key moments, on losing the focus and on quitting; and, while a file
/// could not be written, every few seconds until it is.
/// </summary>
public sealed class UserAllDataManager : MonoSingleton<UserAllDataManager>
{
    private const float PeriodSeconds = 300;

    /// <summary>How often a file that could not be written is tried again: a folder that takes writes again has them soon.</summary>
    private const float RetrySeconds = 10;

    private readonly List<AutoSaveRecord> autoSaveRecords = [];
    private int listVersion;
    private bool isSavingData;

    public override void Init()
    {
        Node.Persistent = true;
        UIFormStateManger.Instance.Clear();
        Scheduler.Every(PeriodSeconds, SaveAsy, Node);
        Scheduler.Every(RetrySeconds, RetryUnwritten, Node);
        GameEngine.Current.Quitting += SaveOnLeaving;
    }

    public void AddAutoSave(AutoSaveRecord record) => Insert(autoSaveRecords.Count, record);

    public void AddAutoSaveToFirst(AutoSaveRecord record) => Insert(0, record);

    public void RemoveAutoSave(AutoSaveRecord record)
    {
        if (autoSaveRecords.Remove(record))
        {
            listVersion++;
        }
    }

    /// <summary>Deletes the player's files and lets go of their records, so that no later save brings them back.</summary>
    public void WipeFiles()
    {
        autoSaveRecords.Clear();
        listVersion++;
        FileUtils.DeleteAllFiles();
    }

    /// <summary>Saves one record a frame. Does nothing while the board is being built, when the record is not whole.</summary>
    public void SaveAsy()
    {
        if (Map.IsMapInitFinished)
        {
            StartRoutine(SaveOverFrames());
        }
    }

    public void SaveSys() => AllSave();

    /// <summary>Saves every record at once; the first that fails is logged and ends the save.</summary>
    public void AllSave(bool callfromOnApplicationFocus = false)
    {
        if (isSavingData || (callfromOnApplicationFocus && !Map.IsMapInitFinished))
        {
            return;
        }

        isSavingData = true;
        FileUtils.TryWriting(() => autoSaveRecords.ForEach(record => record.Save()));
        isSavingData = false;
    }

    protected override void OnFocusChanged(bool focused)
    {
        Log.Info($"hasFocus:{focused}");
        if (!focused)
        {
            SaveOnLeaving();
        }
    }

    // Guarded, because the player's record must reach the disk whatever happens to the daily tasks.
    private static void StoreQuestState() => Log.Guard(static () => DailyTaskManager.Instance.SaveData());

    private void SaveOnLeaving()
    {
        StoreQuestState();
        AllSave(callfromOnApplicationFocus: true);
    }

    private IEnumerable<Wait> SaveOverFrames()
    {
        StoreQuestState();
        yield return Wait.NextFrame;

        var version = listVersion;
        for (var i = 0; version == listVersion && i < autoSaveRecords.Count; i++)
        {
            if (!FileUtils.TryWriting(autoSaveRecords[i].Save))
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Writes again what could not be written, with what the game holds now. Nothing while the board is being built.</summary>
    private void RetryUnwritten()
    {
        if (!FileUtils.AnyUnwritten || !Map.IsMapInitFinished)
        {
            return;
        }

        if (FileUtils.IsUnwritten(JsonSettingHelper.SettingFileName))
        {
            GameEntry.Setting.Save();
        }

        if (FileUtils.IsUnwritten(BmUserData.FileName) || FileUtils.IsUnwritten(GameActivityManager.ActivitySavePath))
        {
            AllSave();
        }

        if (FileUtils.IsUnwritten(BmUserData.BackupFileName))
        {
            UserDataManager.Instance.RetryBackup();
        }
    }

    private void Insert(int index, AutoSaveRecord record)
    {
        if (!autoSaveRecords.Contains(record))
        {
            autoSaveRecords.Insert(index, record);
            listVersion++;
        }
    }
}
