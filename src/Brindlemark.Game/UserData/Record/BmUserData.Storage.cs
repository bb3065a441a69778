namespace Brindlemark.Game;

// The save file: writing it, and restoring from it or from its backup.
public sealed partial class BmUserData : AutoSaveRecord
{
    public const string FileName = "BmUserData";
    public const string BackupFileName = "BmUserData_bak";

    public void Save()
    {
        Map.Existing?.StartPendingElements();
        var activities = GameActivityManager.Existing?.SavedRecord;
        var copy = CopyActivityRecord(activities);
        FileUtils.WriteFile(FileName, SaveSerializer.Serialize(this));
        activities?.HoldForItsFile(copy!);
    }

    /// <summary>
    /// Fills this record from the save file, or from the backup when that is damaged. A failure leaves the record
    /// untouched.
    /// </summary>
    public bool Recover()
    {
        if (TryRestore(FileName))
        {
            return true;
        }

        // A run that set the file aside and ended before it could save has left no file either.
        var damaged = FileUtils.FileExists(FileName) || FileUtils.WasSetAside(FileName);
        UserDataManager.Instance.SaveWasDamaged = damaged;
        return damaged && TryRestore(BackupFileName);
    }

    /// <summary>Takes over every saved value of a record that was read from a file, and repairs what the game could not run with.</summary>
    internal void TakeOver(BmUserData stored)
    {
        // Looked up first: nothing after this line can fail and leave the record half filled.
        var levelRow = Tables.Level[ClampLevel(stored.level)];

        SavedFields.Copy(stored, this);
        ForgetUnrestoredFields();
        uid = GlobalVariables.UID;
        icon = stored.Icon;
        unLockCastle = stored.UnLockCastle;
        maxExp = levelRow.Exp;
        Level = levelRow.Id;
        WonderPoint = stored.wonderPoint;
        UnlockedArea = Math.Max(unlockedArea, UserDataManager.DEFAULT_UNLOCK_AREA);
        if (maxEnergy == 0)
        {
            energy = maxEnergy = StartEnergy;
        }
    }

    private bool TryRestore(string fileName)
    {
        if (!FileUtils.FileExists(fileName))
        {
            return false;
        }

        try
        {
            Restore(SaveSerializer.Deserialize<BmUserData>(FileUtils.ReadFile(fileName)));
            return true;
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            DebugUtils.LogError(DebugType.UserData, $"{fileName} cannot be restored: {error.Message}", writeLocal: true);
            FileUtils.SetAside(fileName);
            return false;
        }
    }

    private void Restore(BmUserData stored)
    {
        TakeOver(stored);
        Log.Info($"<color=blue>userResource!!!diamond:{diamond} coin:{coin}</color>");

        // Each id that is present clears the other two, so the last one wins.
        AppleUserID = stored.appleUserID;
        GoogleUserID = stored.googleUserID;
        FacebookId = stored.facebookId;
        isBindingAccount = stored.IsBindingAccount;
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
