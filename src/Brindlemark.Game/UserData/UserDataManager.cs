namespace Brindlemark.Game;

/// <summary>
/// Owns the live player record: loads it on first use and replaces it when a cloud record is adopted. A record, wherever it
/// comes from, is on trial until the board has been built from it: only then is it written over another, and should the
/// board fail, the record that stands behind it takes its place again.
/// </summary>
public sealed partial class UserDataManager : Singleton<UserDataManager>
{
    public const int DEFAULT_UNLOCK_AREA = 2;

    private BmUserData? live;
    private Trial? trial;

    /// <summary>Messages for the player that wait for the main screen, in the order they were asked for.</summary>
    private readonly List<int> dueTips = [];

    /// <summary>Messages that are shown once in a run at most.</summary>
    private readonly HashSet<int> toldOnce = [];

    /// <summary>The record if it is loaded already, for callers that may run before the tables are.</summary>
    public BmUserData? LoadedUserData => live;

    public BmUserData GetUserData() => live ?? Load();

    /// <summary>
    /// Makes the record that was downloaded from the backend the player's. It reaches the disk once the board has been
    /// built from it, and the record it replaces is then kept under a dated name.
    /// </summary>
    public void UseClouldData()
    {
        if (UserDataNetwork.Instance.CloudUserData is not { } cloud)
        {
            return;
        }

        var replaced = GetUserData();
        var replacedBytes = SaveSerializer.Serialize(replaced);
        cloud.Repair();
        Retire(replaced);

        // Each id that is present clears the other two, so the last one wins.
        cloud.AppleUserID = replaced.appleUserID;
        cloud.GoogleUserID = replaced.googleUserID;
        cloud.FacebookId = replaced.facebookId;
        cloud.lastLoginTime = TimerHelper.Instance.GetServerTimeUTCToTimestampInSeconds();

        // Its activities come from the backend too, into a new file, which a copy from another device must not displace.
        cloud.activityRecordCopy = null;
        live = cloud;
        trial = new Trial(Origin.Cloud, Refused: [], StandIn: (replaced, trial), ReplacedBytes: replacedBytes);
        PutIntoService(cloud);
    }

    /// <summary>Whether the live record has yet to build the board in this run.</summary>
    public bool IsOnTrial => trial is not null;

    /// <summary>The board has been built from the live record: it is the player's now, and may be written over the files.</summary>
    public void BoardBuilt()
    {
        if (trial is not { } passed)
        {
            return;
        }

        trial = null;
        Log.Guard(() => Commit(passed));
    }

    /// <summary>
    /// The board could not be built from the live record: it is refused, and the record behind it comes back, ready for the
    /// board to be built again. False when nothing stands behind it.
    /// </summary>
    public bool BoardFailed(string reason)
    {
        if (trial is not { } failed)
        {
            return false;
        }

        var refused = live!;
        DebugUtils.LogError(DebugType.UserData, $"The record from {Describe(failed.Origin)} was refused: {reason}", writeLocal: true);
        TellPlayer(TextId.ProgressKept);
        if (failed.StandIn is var (record, itsTrial))
        {
            Retire(refused);
            (live, trial) = (record, itsTrial);
            PutIntoService(record);
            return true;
        }

        // A record from a file: the next in line, with the refused file set aside once another has built the board.
        List<string> setAside = [.. failed.Refused, .. refused.RestoredFrom is { } file ? [file] : Array.Empty<string>()];
        if (failed.Origin == Origin.NewPlayer)
        {
            return false;
        }

        Retire(refused);
        var user = live = new BmUserData();
        var origin = failed.Origin == Origin.SaveFile && user.RestoreBackup() ? Origin.Backup : Origin.NewPlayer;
        if (origin == Origin.NewPlayer)
        {
            initUserDataDefault(user);
        }

        trial = new Trial(origin, setAside, StandIn: null, ReplacedBytes: null);
        Prepare(user);
        return true;
    }

    /// <summary>Asks for the message that tells the player that a file was set aside or a record refused.</summary>
    internal void TellPlayerIf(bool condition)
    {
        if (condition)
        {
            TellPlayer(TextId.ProgressKept);
        }
    }

    /// <summary>
    /// Asks for a message about the player's files: shown at once while the main screen is up and the record in use has built
    /// the board, or else when the main screen next opens. <see cref="TextId.ProgressUnsaved"/> comes once in a run at most.
    /// </summary>
    internal void TellPlayer(int textId)
    {
        if (!dueTips.Contains(textId) && !toldOnce.Contains(textId))
        {
            dueTips.Add(textId);
        }

        if (ProcedureMain.IsInMain())
        {
            TellPlayerIfDue();
        }
    }

    /// <summary>Shows the messages that wait, once the main screen is up.</summary>
    internal void TellPlayerIfDue()
    {
        if (IsOnTrial)
        {
            return;
        }

        foreach (var textId in dueTips)
        {
            if (textId == TextId.ProgressUnsaved)
            {
                toldOnce.Add(textId);
            }

            GameEntry.UtilityTools.OpenTipForm(textId);
        }

        dueTips.Clear();
    }

    /// <summary>Writes the backup again after it could not be written, once the record in use has built the board.</summary>
    internal void RetryBackup()
    {
        if (!IsOnTrial)
        {
            RefreshBackup(Origin.SaveFile);
        }
    }

    /// <summary>Signs out of the bound account.</summary>
    public void ResetAccountAuth()
    {
        if (live is null)
        {
            return;
        }

        if (live.facebookId is not null)
        {
            QvFacebookHelper.Instance.LogOutFacebook();
        }

        if (live.googleUserID is not null)
        {
            QvGooglePlayHelper.Instance.LogOut();
        }

        live.ResetAccount();
        live.uid = GlobalVariables.UID;
    }

    /// <summary>Hands the record's music and sound switches to the collection store, which the sounds ask.</summary>
    public void InitUserMusicSetting()
    {
        GameEntry.LGlobaData.ChangeAudioSetting(GetUserData().openAudio);
        GameEntry.LGlobaData.ChangeMusicSetting(GetUserData().openMusic);
    }

    internal bool IsLive(BmUserData record) => record == live;

    private static void initUserDataDefault(BmUserData user)
    {
        user.Level = 1;
        user.uid = GlobalVariables.UID;
        user.name = "player:" + user.uid;
        user.maxExp = Tables.Level[1].Exp;
        user.Energy = user.maxEnergy = BmUserData.StartEnergy;
        user.Diamond = Tables.Config[ConfigId.StartDiamonds].DataInt;
        user.icon = BmUserData.DefaultIcon;
        user.CastleStep = BmUserData.FirstCastleStep;
        user.unLockCastle = [];
        user.firstEnterCastle = true;
        user.language = (int)GameEntry.Device.Language;
        user.LastVersion = user.lastUpdateVersion = user.nowVersion = GlobalVariables.AppVersion;
        user.Country = QuorvanePlugins.Instance.CountryCode;
        user.isFreshManSaleNew = true;
        user.dailyBonusFirstTime = Utils.GetLocalTimeNow();
        Log.Info($"max exp {user.maxExp}");
    }

    private static void CheckLoginDayCount(BmUserData user)
    {
        var today = Time.LocalNow;
        if (user.firstLoginTime <= 0)
        {
            user.firstLoginTime = LoginDays.Encode(today);
            return;
        }

        // The first milestone, day 1, is never reported.
        var days = LoginDays.Since(user.firstLoginTime, today);
        DataAnalyticsManager.ReportHighestMilestone("login_day", DataAnalyticsManager.trackLoginDayList.Skip(1), days);
    }

    private static string Describe(Origin origin) => origin switch
    {
        Origin.Cloud => "the backend",
        Origin.SaveFile => BmUserData.FileName,
        Origin.Backup => BmUserData.BackupFileName,
        Origin.OldFiles => "the old save files",
        _ => "a new start",
    };

    private static void Commit(Trial passed)
    {
        passed.Refused.ForEach(FileUtils.SetAside);
        if (passed.Origin == Origin.Cloud)
        {
            // Should the copy fail, the save file is not written over until a later write has made it.
            FileUtils.TryWriting(() =>
            {
                if (FileUtils.FileExists(BmUserData.FileName))
                {
                    FileUtils.KeepDatedCopy(BmUserData.FileName, FileUtils.ReadFile(BmUserData.FileName));
                }
                else if (passed.ReplacedBytes is { } replaced)
                {
                    FileUtils.KeepDatedCopy(BmUserData.FileName, replaced);
                }
            });

            // Its activities come from the backend too, into a new file.
            GameActivityManager.Instance.ClearActivityCache();
            UserAllDataManager.Instance.SaveSys();
        }
        else if (passed.Origin == Origin.OldFiles)
        {
            OldSaveFiles.ReplaceFiles(GameEntry.User);
        }

        RefreshBackup(passed.Origin);
    }

    /// <summary>The backup takes the save file only once that file's record has built the board in this run.</summary>
    private static void RefreshBackup(Origin origin)
    {
        if (origin is Origin.Backup or Origin.NewPlayer || !FileUtils.FileExists(BmUserData.FileName))
        {
            return;
        }

        if (FileUtils.IsFolder(BmUserData.BackupFileName))
        {
            FileUtils.ReportFolder(BmUserData.BackupFileName);
            return;
        }

        try
        {
            FileUtils.CopyFile(BmUserData.FileName, BmUserData.BackupFileName);
        }
        catch (Exception error) when (FileUtils.IsFileError(error) && error is not UnwrittenException)
        {
            DebugUtils.LogError(DebugType.UserData, $"The save file was not backed up: {error.Message}");
        }
        catch (UnwrittenException)
        {
            // Logged already, and written again once the folder takes writes.
        }
    }

    private BmUserData Load()
    {
        // Published before it is filled: setters that run during the load may ask for it.
        var user = live = new BmUserData();
        Origin origin;
        if (user.Recover())
        {
            origin = user.RestoredFrom == BmUserData.FileName ? Origin.SaveFile : Origin.Backup;
        }
        else if (OldSaveFiles.TryRecoverOldBmUserData(user))
        {
            origin = Origin.OldFiles;
        }
        else
        {
            origin = Origin.NewPlayer;
            initUserDataDefault(user);
        }

        trial = new Trial(origin, Refused: [], StandIn: null, ReplacedBytes: null);
        GameEntry.Event.Subscribe<TrackingInitFinishEventArgs>(_ => GetUserData().TrackingUserPropertyUpdate());
        Prepare(user);
        CheckLoginDayCount(user);
        return user;
    }

    private void Prepare(BmUserData user)
    {
        user.deviceID = GlobalVariables.UID;
        if (user.language == 0)
        {
            user.language = (int)GameEntry.Device.Language;
        }

        PutIntoService(user);
    }

    private void Retire(BmUserData record)
    {
        UserAllDataManager.Instance.RemoveAutoSave(record);
        record.StopRegeneration();
    }

    private void PutIntoService(BmUserData user)
    {
        UserAllDataManager.Instance.AddAutoSaveToFirst(user);
        user.UpdateUserLifeTime();
        InitUserMusicSetting();
    }

    private enum Origin
    {
        NewPlayer,
        SaveFile,
        Backup,
        OldFiles,
        Cloud,
    }

    /// <param name="Origin">Where the record on trial came from.</param>
    /// <param name="Refused">Files whose records were refused in this run, to be set aside once another has built the board.</param>
    /// <param name="StandIn">The record that was in use before, with its own trial, should this one be refused.</param>
    /// <param name="ReplacedBytes">The replaced record as it was in memory, for a dated copy when no file holds it.</param>
    private sealed record Trial(Origin Origin, List<string> Refused, (BmUserData Record, Trial? Trial)? StandIn, byte[]? ReplacedBytes);
}
