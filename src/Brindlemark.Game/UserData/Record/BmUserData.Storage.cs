using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Brindlemark.Game;

// The save file: writing it, and restoring from it or from its backup.
public sealed partial class BmUserData : AutoSaveRecord
{
    public const string FileName = "BmUserData";
    public const string BackupFileName = "BmUserData_bak";

    /// <summary>The maps that are keyed by a name; every other is keyed by the decimal text of an id.</summary>
    private static readonly string[] KeyedByName = [nameof(activityArea), nameof(activitySaveInfo)];

    /// <summary>The file that this record was restored from in this run; null for a record that came from elsewhere.</summary>
    internal string? RestoredFrom { get; private set; }

    /// <summary>
    /// Writes the record to its file. While a folder stands in that file's place, the backup takes the record, so that a
    /// quit keeps it; the folder is named once in the log. When neither can be written, the player is told once that the
    /// progress is kept until it can be saved.
    /// </summary>
    /// <exception cref="UnwrittenException">The record could not be written.</exception>
    public void Save()
    {
        Map.Existing?.StartPendingElements();
        var activities = GameActivityManager.Existing?.SavedRecord;
        var copy = CopyActivityRecord(activities);
        var bytes = SaveSerializer.Serialize(this);
        try
        {
            if (FileUtils.IsFolder(FileName))
            {
                FileUtils.ReportFolder(FileName);
                FileUtils.WriteFile(BackupFileName, bytes);
            }
            else
            {
                FileUtils.WriteFile(FileName, bytes);
            }
        }
        catch (UnwrittenException)
        {
            UserDataManager.Instance.TellPlayer(TextId.ProgressUnsaved);
            throw;
        }

        activities?.HoldForItsFile(copy!);
    }

    /// <summary>
    /// Fills this record from the save file or, when that is missing, damaged or a folder, from the backup. A failure leaves
    /// the record untouched.
    /// </summary>
    public bool Recover() => TryRestore(FileName) || RestoreBackup() || RestoreUnfinishedWrite();

    /// <summary>Fills this record from the backup alone.</summary>
    internal bool RestoreBackup() => TryRestore(BackupFileName);

    /// <summary>Takes over every saved value of a record that was read from a file, and repairs what the game could not run with.</summary>
    internal void TakeOver(BmUserData stored)
    {
        // Looked up first: nothing after this line can fail and leave the record half filled.
        var levelRow = Tables.Level[ClampLevel(stored.level)];

        SavedFields.Copy(stored, this);
        DropUnusableEntries();
        ForgetUnrestoredFields();
        uid = GlobalVariables.UID;
        icon = KnownIcon(stored.Icon);
        unLockCastle = stored.UnLockCastle;
        maxExp = levelRow.Exp;
        ClampBalances();
        Level = levelRow.Id;
        WonderPoint = Math.Max(0, stored.wonderPoint);
        UnlockedArea = Math.Max(unlockedArea, UserDataManager.DEFAULT_UNLOCK_AREA);
        RepairEnergyCap();
    }

    /// <summary>Puts right, in a record that is taken as it came, what <see cref="TakeOver"/> puts right in a restored one.</summary>
    internal void Repair()
    {
        DropUnusableEntries();
        icon = KnownIcon(Icon);
        level = ClampLevel(level);
        maxExp = Tables.Level[level].Exp;
        wonderPoint = Math.Max(0, wonderPoint);
        unlockedArea = Math.Max(unlockedArea, UserDataManager.DEFAULT_UNLOCK_AREA);
        ClampBalances();
        RepairEnergyCap();
    }

    /// <summary>
    /// A record without a cap starts full, as a new one does, and so does one with a cap below nothing, which the game never
    /// writes. The cap only ever rises from <see cref="StartEnergy"/>, so one below it, which would stop regeneration for good,
    /// is taken as that.
    /// </summary>
    private void RepairEnergyCap()
    {
        if (maxEnergy <= 0)
        {
            energy = maxEnergy = StartEnergy;
        }

        maxEnergy = Math.Max(maxEnergy, StartEnergy);
    }

    /// <summary>An avatar whose picture the game does not have is the first avatar, as in a new record.</summary>
    private static string KnownIcon(string icon) => SpriteLibrary.Current.Contains(icon) ? icon : DefaultIcon;

    /// <summary>A balance below 0 in a stored record counts as none.</summary>
    private void ClampBalances() =>
        (coin, diamond, tool, orderScore, energy, exp) =
            (Math.Max(0, coin), Math.Max(0, diamond), Math.Max(0, tool), Math.Max(0, orderScore), Math.Max(0, energy), Math.Max(0, exp));

    /// <summary>
    /// Drops the entries that no feature can use and each would fail on, however far into play: an empty entry in a list or
    /// map, and a key that is not the decimal text of an id in a map keyed by id. The game never writes either.
    /// </summary>
    private void DropUnusableEntries()
    {
        foreach (var field in typeof(BmUserData).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            switch (field.GetValue(this))
            {
                case IDictionary map:
                    var byId = !KeyedByName.Contains(field.Name);
                    foreach (var key in map.Keys.Cast<object>().ToList())
                    {
                        if (map[key] is null || (byId && !int.TryParse((string)key, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
                        {
                            map.Remove(key);
                        }
                        else if (map[key] is IList { IsFixedSize: false } entries)
                        {
                            RemoveEmpty(entries);
                        }
                    }

                    break;
                case IList { IsFixedSize: false } list:
                    RemoveEmpty(list);
                    break;
            }
        }

        taskData.taskList.RemoveAll(task => task is null);
        foreach (var task in taskData.taskList)
        {
            task.taskDescs.RemoveAll(part => part is null);
        }

        // A line that grants nothing or takes away is no reward that a form can have shown.
        unGetRewardItems.RemoveAll(line => line.count <= 0);
    }

    private static void RemoveEmpty(IList list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null)
            {
                list.RemoveAt(i);
            }
        }
    }

    private bool TryRestore(string fileName)
    {
        if (FileUtils.IsFolder(fileName))
        {
            FileUtils.ReportFolder(fileName);
            return false;
        }

        if (!FileUtils.FileExists(fileName))
        {
            return false;
        }

        try
        {
            Restore(SaveSerializer.Deserialize<BmUserData>(FileUtils.ReadFile(fileName)));
            RestoredFrom = fileName;
            UserDataManager.Instance.TellPlayerIf(fileName != FileName);
            return true;
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            DebugUtils.LogError(DebugType.UserData, $"{fileName} cannot be restored: {error.Message}", writeLocal: true);
            FileUtils.SetAside(fileName);
            UserDataManager.Instance.TellPlayerIf(true);
            return false;
        }
    }

    /// <summary>
    /// Fills this record from the temporary file of a write that never got to its rename: with the save and the backup gone,
    /// it is the last record the player had. One cut short is set aside without an error, as a kill leaves it.
    /// </summary>
    private bool RestoreUnfinishedWrite()
    {
        var fileName = FileUtils.TemporaryTwin(FileName);
        if (!FileUtils.FileExists(fileName))
        {
            return false;
        }

        try
        {
            Restore(SaveSerializer.Deserialize<BmUserData>(FileUtils.ReadFile(fileName)));
            RestoredFrom = fileName;
            Log.Warning($"Neither {FileName} nor {BackupFileName} could be restored; the record comes from {fileName}.");
            UserDataManager.Instance.TellPlayerIf(true);
            return true;
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            Log.Warning($"{fileName} holds no whole record and is set aside: {error.Message}");
            FileUtils.SetAside(fileName);
            return false;
        }
    }

    private void Restore(BmUserData stored)
    {
        TakeOver(stored);
        LogPurse();

        // Each id that is present clears the other two, so the last one wins.
        AppleUserID = stored.appleUserID;
        GoogleUserID = stored.googleUserID;
        FacebookId = stored.facebookId;
        isBindingAccount = stored.IsBindingAccount;
        LogPurse();
        lastLoginTime = TimerHelper.Instance.GetServerTimeUTCToTimestampInSeconds();

        lastUpdateVersion = NullIfEmpty(stored.lastUpdateVersion) ?? stored.lastVersion;
        var running = GlobalVariables.AppVersion;
        if (stored.nowVersion != running)
        {
            LastVersion = NullIfEmpty(stored.nowVersion) ?? running;
        }

        nowVersion = running;
        Log.Info($"last version:{lastVersion} now version:{nowVersion}");
        TrackingUserPropertyUpdate();
    }

    private void LogPurse() => Log.Info($"<color=blue>userResource!!!diamond:{diamond} coin:{coin}</color>");

    /// <summary>Clears what no restore carries over, and what must come back through a property so that its triggers fire.</summary>
    private void ForgetUnrestoredFields()
    {
        buyLifeCount = dragonCount = session = 0;
        lastWatchADTime = default;
        weatherRefreshTime = 0;
        email = deviceID = lastVersion = null;
        level = wonderPoint = 0;
    }
}
