namespace Brindlemark.Game;

/// <summary>Fetches the player record from the backend: at start-up when that one is further on, and after a sign-in.</summary>
public sealed class UserDataNetwork : MonoSingleton<UserDataNetwork>
{
    private CheckUserDataEntity? checkUserDataEntity;

    /// <summary>Whether the last download held a record that could not be used.</summary>
    private bool recordRefused;

    /// <summary>Whether the last download got no answer at all, as against one that could not be read.</summary>
    private bool transferFailed;

    /// <summary>The record of the last download that could be read.</summary>
    public BmUserData? CloudUserData { get; internal set; }

    /// <summary>The fields of every request: the account id if there is one, the device id and the platform.</summary>
    public static List<KeyValuePair<string, string>> GetCommonForm()
    {
        var user = GameEntry.User;
        (string Name, string? Id)[] accounts =
            [(FormField.FacebookId, user.facebookId), (FormField.AppleId, user.appleUserID), (FormField.GoogleId, user.googleUserID)];
        return
        [
            .. accounts.Where(account => !string.IsNullOrEmpty(account.Id))
                .Take(1)
                .Select(account => KeyValuePair.Create(account.Name, account.Id!)),
            new(FormField.DeviceId, GlobalVariables.UID),
            new(FormField.Platform, GlobalVariables.UserDataPlatform),
        ];
    }

    public override void Init() => Node.Persistent = true;

    /// <summary>The start-up check. Whatever happens, it ends with one <see cref="CheckUserDataEventArgs"/>.</summary>
    public void CheckUserDataFromNetwork()
    {
        AccountBinding.UndoIfUndecided();
        StartRoutine(Check());
    }

    /// <summary>Downloads the record of the account that has just signed in, and opens the form that follows from it.</summary>
    public void GetUserDataByAccountLoginEnum(AccountEnum account)
    {
        MaskForm.Instance.ShowLoadingMask();
        StartRoutine(Download(logBody: false, result => OnCloudDataLoginComplete(result, account)));
    }

    /// <summary>A downloaded record passes the same checks as one read from the save file, and must have a level.</summary>
    private BmUserData Decode(NetworkUserDataEntity reply)
    {
        recordRefused = true;
        var record = Wire.Unpack<BmUserData>(reply.userData) is { level: > 0 } unpacked
            ? unpacked
            : throw new InvalidDataException("The record has no level.");
        recordRefused = false;
        return record;
    }

    private IEnumerable<Wait> Check()
    {
        if (!GMConfigManager.Instance.IsGmOpen)
        {
            if (NetworkChecker.CheckNetworkConnection(noNetworkTips: false))
            {
                var request = Wire.Ask(NetworkConfig.CheckUserDataByUIDAddress);
                yield return request.Done;
                if (Wire.Report(request, logBody: true))
                {
                    checkUserDataEntity = ReadCheck(request.Text);
                }
            }
            else
            {
                DebugUtils.Log(DebugType.NetWork, "no network connection");
            }
        }

        if (checkUserDataEntity?.level > GameEntry.User.level)
        {
            yield return Wait.For(Download(logBody: true, AdoptAtStartUp));
        }

        GameEntry.Event.Fire(this, new CheckUserDataEventArgs(checkUserDataEntity));
    }

    /// <summary>The check's reply; null when the backend holds no record for the player.</summary>
    private static CheckUserDataEntity? ReadCheck(string body)
    {
        if (body == NetworkConfig.NoRecord)
        {
            DebugUtils.Log(DebugType.NetWork, "no user data");
            return null;
        }

        return body.Length == 0 ? null : Wire.Read(body, (CheckUserDataEntity reply) => reply);
    }

    /// <summary>
    /// Whether a record names another account of a provider that the player is signed in with: the backend mixed up two
    /// players, and only a choice of the player's own, at a sign-in, may put another's record in place of theirs.
    /// </summary>
    private static bool OfAnotherAccount(BmUserData cloud, BmUserData local)
    {
        static bool Differ(string? theirs, string? ours) => !string.IsNullOrEmpty(theirs) && !string.IsNullOrEmpty(ours) && theirs != ours;

        return Differ(cloud.googleUserID, local.googleUserID) || Differ(cloud.facebookId, local.facebookId) || Differ(cloud.appleUserID, local.appleUserID);
    }

    private void AdoptAtStartUp(CouldDataEnum result)
    {
        // The check's reply only tells whether to ask; what counts is the level of the record that came.
        if (result == CouldDataEnum.HasData && CloudUserData is { } cloud && cloud.level <= GameEntry.User.level)
        {
            DebugUtils.LogError(
                DebugType.NetWork,
                $"The record from the backend was refused: the check said level {checkUserDataEntity?.level}, the record has level {cloud.level}, and this one {GameEntry.User.level}.");
            checkUserDataEntity = null;
            UserDataManager.Instance.TellPlayerIf(true);
        }
        else if (result == CouldDataEnum.HasData && CloudUserData is { } stranger && OfAnotherAccount(stranger, GameEntry.User))
        {
            DebugUtils.LogError(
                DebugType.NetWork,
                $"The record from the backend was refused: it has level {stranger.level}, but it belongs to another account than the one this player is signed in with.");
            checkUserDataEntity = null;
            UserDataManager.Instance.TellPlayerIf(true);
        }
        else if (result == CouldDataEnum.HasData)
        {
            Log.Guard(UserDataManager.Instance.UseClouldData);
        }
        else if (result == CouldDataEnum.NetworkErro)
        {
            // An answer that could not be read was logged as it came; only a lost one forgets the check's reply.
            UserDataManager.Instance.TellPlayerIf(recordRefused);
            if (transferFailed)
            {
                checkUserDataEntity = null;
                DebugUtils.LogError(DebugType.NetWork, "request userdata is error");
            }
        }
    }

    private IEnumerable<Wait> Download(bool logBody, Action<CouldDataEnum> done)
    {
        recordRefused = false;
        var request = Wire.Ask(NetworkConfig.GetUserDataAddress);
        yield return request.Done;
        transferFailed = !Wire.Report(request, logBody);
        done(transferFailed ? CouldDataEnum.NetworkErro : Keep(request.Text));
    }

    private CouldDataEnum Keep(string body)
    {
        if (body == NetworkConfig.NoRecord)
        {
            return CouldDataEnum.NoData;
        }

        var record = Wire.Read<NetworkUserDataEntity, BmUserData>(body, Decode);
        CloudUserData = record ?? CloudUserData;
        return record is null ? CouldDataEnum.NetworkErro : CouldDataEnum.HasData;
    }

    private void OnCloudDataLoginComplete(CouldDataEnum result, AccountEnum account)
    {
        MaskForm.Instance.HideLoadingMask();
        var outcome = new AccountCouldDataEventArgs(result, account);
        if (result == CouldDataEnum.NetworkErro)
        {
            AccountBinding.UndoIfUndecided();
            GameEntry.UI.OpenUIForm(UIFormId.NoNetTiplForm);

            // The main screen is up, so the player hears of a refused record now, not at its next opening.
            UserDataManager.Instance.TellPlayerIf(recordRefused);
        }
        else
        {
            GameEntry.UI.OpenUIForm(UIFormId.AccountLoginSuccessForm, AccountLoginSuccessForm.Describe(result, account));
        }

        GameEntry.Event.Fire(this, outcome);
    }
}
