/*
 * Signs the player in through the Apple provider and keeps the account in a small local file.
 * LoginWithApple asks the provider, checks the credential of the answer and ends in Finish, which
 * binds, saves and tracks the account. GetAppleLoginInfo takes a shorter way: it reads the file,
 * runs the same credential check and sets only Account. LogOutApple clears the account and deletes
 * the file, so a later restore has nothing to read.
 */
namespace Brindlemark.Game;

/// <summary>Sign-in with the device maker's account, which counts only while the provider vouches for it.</summary>
public sealed class QvAppleHelper() : SignInHelper<QvAppleHelper>(AccountEnum.Apple)
{
    private const string LoginFile = "AppleUserInfo";

    protected override string RefusedLine => "Logon Faile!";

    protected override string? SignedInLine => "login apple";

    /// <summary>A desktop has no such prompt.</summary>
    public static void ShowAppTrackingRequest() => Log.Info("show app tracking request");

    public void LoginWithApple()
    {
        DebugUtils.Log(DebugType.NetWork, "Login Apple!");
        // One listener, however often the player asks.
        Service.ErrorReported -= OnProviderError;
        Service.ErrorReported += OnProviderError;
        Ask(account => Verify(account, verified =>
        {
            // A verified account triggers a save before Finish starts the binding. A refused one
            // skips the save, and Finish(null) then clears Account and opens the failure form.
            if (verified is not null)
            {
                UserAllDataManager.Instance.SaveSys();
            }

            Finish(verified);
        }));
    }

    /// <summary>
    /// Takes up the saved sign-in without a form, and without touching the player record. A saved sign-in without an account
    /// is deleted; one the provider no longer vouches for too.
    /// </summary>
    public void GetAppleLoginInfo()
    {
        if (!FileUtils.FileExists(LoginFile))
        {
            DebugUtils.Log(DebugType.UserData, "本地不存在苹果账号登录信息凭证");
            return;
        }

        string[]? saved;
        try
        {
            // A file that throws while being read is left in place; only readable content of the
            // wrong shape is deleted below.
            saved = FileUtils.ReadSerializedFile<string[]>(LoginFile);
        }
        catch (Exception error)
        {
            Log.Error("本地苹果账号登录信息凭证加载异常  Exception : " + error.Message);
            return;
        }

        // Accepts exactly three entries with a non-empty id, in the order SaveLogin writes them.
        // ["a1", "", ""] passes, while two entries, or three with an empty id, lead to deletion.
        if (saved is not [{ Length: > 0 } id, var name, var email])
        {
            FileUtils.DeleteFile(LoginFile);
            Log.Error("本地不存在苹果账号登录信息凭证数据丢失");
            return;
        }

        var account = new SignedInUser(id, name, email);
        Service.CheckCredential(AccountEnum.Apple, id, authorized =>
        {
            if (authorized)
            {
                Log.Info("Logon Apple Successful!");
                Account = account;
                SaveLogin(account);
            }
            else
            {
                Account = null;
                FileUtils.DeleteFile(LoginFile);
                Log.Info("Logon Faile!");
            }
        });
    }

    public bool IsAppleLoggedin() => IsLoggedIn();

    /// <summary>The signed-in account's id, or empty text.</summary>
    public string GetAppleId() => Account?.Id ?? "";

    public void LogOutApple()
    {
        SignOut();
        Log.Guard(LoginFile, FileUtils.DeleteFile);
    }

    protected override void StoreId(BmUserData user, SignedInUser account)
    {
        user.AppleUserID = account.Id;
        // An account without an email keeps the record's present one instead of blanking it.
        user.email = account.Email.Length > 0 ? account.Email : user.email;
    }

    protected override void SaveLogin(SignedInUser account)
    {
        DebugUtils.Log(DebugType.UserData, "Saving Apple Login Data...");
        try
        {
            FileUtils.DeleteFile(LoginFile);
            // The order of the entries must match the pattern in GetAppleLoginInfo. A failed write
            // is only logged, so Finish still goes on to the tracking login.
            FileUtils.SaveFileSerialized<string[]>([account.Id, account.DisplayName, account.Email], LoginFile);
        }
        catch (Exception error)
        {
            Log.Error("本地苹果账号登录信息凭证保存异常  Exception : " + error.Message);
        }
    }

    private static void OnProviderError(AccountEnum provider, string error)
    {
        if (provider == AccountEnum.Apple)
        {
            Log.Error(error);
        }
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
}
