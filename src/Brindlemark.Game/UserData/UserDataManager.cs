namespace Brindlemark.Game;

/// <summary>Owns the live player record: loads it on first use and replaces it when a cloud record is adopted.</summary>
public sealed partial class UserDataManager : Singleton<UserDataManager>
{
    public const int DEFAULT_UNLOCK_AREA = 2;

    private BmUserData? live;

    /// <summary>The record if it is loaded already, for callers that may run before the tables are.</summary>
    public BmUserData? LoadedUserData => live;

    /// <summary>Whether this run found a save file that it could not restore; the backup must then be left alone.</summary>
    public bool SaveWasDamaged { get; internal set; }

    public BmUserData GetUserData() => live ?? Load();

    /// <summary>Makes the record that was downloaded from the backend the player's, and saves it at once.</summary>
    public void UseClouldData()
    {
        if (UserDataNetwork.Instance.CloudUserData is not { } cloud)
        {
            return;
        }

        var replaced = GetUserData();
        GameActivityManager.Instance.ClearActivityCache();
        UserAllDataManager.Instance.RemoveAutoSave(replaced);
        replaced.StopRegeneration();

        // Each id that is present clears the other two, so the last one wins.
        cloud.AppleUserID = replaced.appleUserID;
        cloud.GoogleUserID = replaced.googleUserID;
        cloud.FacebookId = replaced.facebookId;
        cloud.lastLoginTime = TimerHelper.Instance.GetServerTimeUTCToTimestampInSeconds();

        // Its activities come from the backend too, into a new file, which a copy from another device must not displace.
        cloud.activityRecordCopy = null;
        live = cloud;
        PutIntoService(cloud);
        UserAllDataManager.Instance.SaveSys();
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
        GameEntry.LGlobaData.openAudio = GetUserData().openAudio;
        GameEntry.LGlobaData.openMusic = GetUserData().openMusic;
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

    private BmUserData Load()
    {
        // Published before it is filled: setters that run during the load may ask for it.
        var user = live = new BmUserData();
        if (!user.Recover() && !OldSaveFiles.TryRecoverOldBmUserData(user))
        {
            initUserDataDefault(user);
        }

        user.deviceID = GlobalVariables.UID;
        if (user.language == 0)
        {
            user.language = (int)GameEntry.Device.Language;
        }

        GameEntry.Event.Subscribe<TrackingInitFinishEventArgs>(_ => GetUserData().TrackingUserPropertyUpdate());
        PutIntoService(user);
        CheckLoginDayCount(user);
        return user;
    }

    private void PutIntoService(BmUserData user)
    {
        UserAllDataManager.Instance.AddAutoSaveToFirst(user);
        user.UpdateUserLifeTime();
        InitUserMusicSetting();
    }
}
