namespace Brindlemark.Game;

/// <summary>
/// The way from a sign-in to the record that the account keeps. Until that is decided nothing is uploaded, and any
/// interruption, even a killed process, takes the sign-in back.
/// </summary>
public static class AccountBinding
{
    public static readonly RewardEntry FirstReward = new(ItemType.Diamond, 0, 10);

    public static bool IsUndecided => User.boundBeforeSignIn is not null;

    private static BmUserData User => GameEntry.User;

    /// <summary>Stores the account's id and fetches its record.</summary>
    public static void Begin(AccountEnum account, Action<BmUserData> storeId)
    {
        User.boundBeforeSignIn ??= User.IsBindingAccount;
        storeId(User);
        UserDataNetwork.Instance.GetUserDataByAccountLoginEnum(account);
    }

    public static void UndoIfUndecided()
    {
        if (User.boundBeforeSignIn is { } wasBound)
        {
            UserDataManager.Instance.ResetAccountAuth();
            User.isBindingAccount = wasBound;
            User.boundBeforeSignIn = null;
            GameEntry.Event.Fire(null, new AccountLoginEventArgs());
        }
    }

    /// <summary>The player has confirmed the sign-in. Only a record from another device is theirs to choose.</summary>
    public static void Confirm(AccountEnum account, BmUserData? cloud)
    {
        if (cloud is null)
        {
            KeepLocal(account, isFirst: User.boundBeforeSignIn == false);
        }
        else if (cloud.deviceID != GlobalVariables.UID)
        {
            GameEntry.UI.OpenUIForm(UIFormId.CompareDataForm, new RecordChoice(account, cloud));
        }
        else
        {
            Choose(new RecordChoice(account, cloud), UseCloudStorage(cloud, User) ? AccountDataEnum.Cloud : AccountDataEnum.Native);
        }
    }

    /// <summary>Whether the cloud record is further on: by level, then diamonds, then wonder points.</summary>
    public static bool UseCloudStorage(BmUserData cloud, BmUserData local) =>
        (cloud.level, cloud.diamond, cloud.wonderPoint).CompareTo((local.level, local.diamond, local.wonderPoint)) > 0;

    public static void Choose(RecordChoice choice, AccountDataEnum kept)
    {
        var isFirst = !choice.Cloud.IsBindingAccount;
        if (kept == AccountDataEnum.Cloud)
        {
            Adopt(choice.Cloud, isFirst);
            return;
        }

        KeepLocal(choice.Account, isFirst);
        GameEntry.Event.Fire(null, new ChangeAccountDataEventArgs(kept));

        // At once: the next start would otherwise adopt a cloud record of a higher level, against this choice.
        UserDataUploader.Instance.UploadAllData(showLoading: false, null);
    }

    private static void KeepLocal(AccountEnum account, bool isFirst)
    {
        User.isBindingAccount = true;
        User.boundBeforeSignIn = null;
        GameEntry.Event.Fire(null, new AccountLoginEventArgs());
        if (isFirst)
        {
            var reward = PendingRewards.Hold([FirstReward], (diamonds, _) => User.AddDiamond(diamonds.Count));
            GameEntry.UI.OpenUIForm(UIFormId.AccountRewardForm, new BindingReward(account, reward));
        }
    }

    private static void Adopt(BmUserData cloud, bool isFirst)
    {
        cloud.isBindingAccount = true;
        cloud.diamond += isFirst ? FirstReward.Count : 0;
        AccountManager.ReleaseAccountData();
        UserDataManager.Instance.UseClouldData();
        SceneLoadManager.Jump2Loading();
    }
}
