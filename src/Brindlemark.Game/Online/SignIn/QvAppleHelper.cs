namespace Brindlemark.Game;

/// <summary>Sign-in with the device maker's account, which counts only while the provider vouches for it.</summary>
public sealed class QvAppleHelper() : SignInHelper<QvAppleHelper>(AccountEnum.Apple)
{
    private const string LoginFile = "AppleUserInfo";

    private const string NoAccountLine = "Logon Faile!";

    protected override string AskedLine => "Login Apple!";

    protected override string SignedInLine => "login apple";

    protected override string RefusedLine => NoAccountLine;

    /// <summary>A desktop has no such prompt.</summary>
    public static void ShowAppTrackingRequest() => Log.Info("show app tracking request");

    public void LoginWithApple() => Ask(account => Verify(account, verified =>
    {
        if (verified is not null)
        {
            UserAllDataManager.Instance.SaveSys();
        }

        Finish(verified);
    }));

    /// <summary>Takes up the saved sign-in without a form, and without touching the player record.</summary>
    public void GetAppleLoginInfo()
    {
        if (!FileUtils.FileExists(LoginFile))
        {
            DebugUtils.Log(DebugType.UserData, "本地不存在苹果账号登录信息凭证");
            return;
        }

        Log.Guard(() =>
        {
            if (ReadSavedLogin() is { } saved)
            {
                Verify(saved, Resume);
            }
            else
            {
                FileUtils.DeleteFile(LoginFile);
            }
        });
    }

    public void LogOutApple()
    {
        SignOut();
        Log.Guard(LoginFile, FileUtils.DeleteFile);
    }

    protected override void Remember(BmUserData user, SignedInUser account)
    {
        user.AppleUserID = account.Id;
        user.email = account.Email.Length > 0 ? account.Email : user.email;
        Log.Info("Saving Apple Login Data...");
        FileUtils.TryWriting(() => FileUtils.SaveFileSerialized<string[]>([account.Id, account.DisplayName, account.Email], LoginFile));
    }

    private static SignedInUser? ReadSavedLogin()
    {
        if (FileUtils.ReadSerializedFile<string[]>(LoginFile) is [{ Length: > 0 } id, var name, var email])
        {
            return new SignedInUser(id, name, email);
        }

        Log.Error("本地不存在苹果账号登录信息凭证数据丢失");
        return null;
    }

    private static void Verify(SignedInUser? account, Action<SignedInUser?> done)
    {
        if (account is null)
        {
            done(null);
        }
        else
        {
            Service.CheckCredential(AccountEnum.Apple, account.Id, authorized => done(authorized ? account : null));
        }
    }

    private void Resume(SignedInUser? account)
    {
        Account = account;
        if (account is null)
        {
            FileUtils.DeleteFile(LoginFile);
            Log.Info(NoAccountLine);
        }
        else
        {
            Log.Info("Logon Apple Successful!");
        }
    }
}
