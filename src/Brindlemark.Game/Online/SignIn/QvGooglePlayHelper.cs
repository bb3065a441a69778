/*
 * Signs the player in with the Google provider and uses a local file as the mark that the last run
 * was signed in. Login asks and passes the answer to Finish, which calls SaveLogin on success.
 * TryAutoLogin looks only at whether that file exists, and LogOut deletes it, which ends the
 * automatic sign-in.
 */
namespace Brindlemark.Game;

/// <summary>Sign-in with the game service.</summary>
public sealed class QvGooglePlayHelper() : SignInHelper<QvGooglePlayHelper>(AccountEnum.Google)
{
    private const string LoginFile = "GoogleLogin.dat";

    protected override string RefusedLine => "GooglePlay Login Failed!";

    protected override string? SignedInLine => "login GooglePlay";

    /// <summary>Signs in; behind the loading mask unless <paramref name="autoLogin"/>.</summary>
    public void Login(bool autoLogin)
    {
        if (!autoLogin)
        {
            MaskForm.Instance.ShowLoadingMask();
        }

        Ask(account =>
        {
            // Runs for a refusal too, so the mask does not stay up. If Login is called while a
            // request is out, Ask drops the second one and the first answer takes the mask down.
            MaskForm.Instance.HideLoadingMask();
            DebugUtils.Log(DebugType.NetWork, $"OnGoogleLogin success: {account is not null} error: {(account is null ? "refused" : "")}");
            Finish(account);
        });
    }

    /// <summary>Signs in again if the last run was signed in.</summary>
    public void TryAutoLogin()
    {
        if (FileUtils.FileExists(LoginFile))
        {
            Login(autoLogin: true);
        }
        else
        {
            DebugUtils.Log(DebugType.UserData, "No saved Google login file.");
        }
    }

    /// <summary>The signed-in account's id, or empty text.</summary>
    public string GetGoogleId() => Account?.Id ?? "";

    public void LogOut()
    {
        SignOut();
        Log.Guard(LoginFile, FileUtils.DeleteFile);
    }

    protected override void StoreId(BmUserData user, SignedInUser account) => user.GoogleUserID = account.Id;

    protected override void SaveLogin(SignedInUser account)
    {
        DebugUtils.Log(DebugType.UserData, "Saving Google Login Data...");
        FileUtils.TryWriting(() => FileUtils.WriteFile(LoginFile, SaveSerializer.Serialize(account.Id, "GoogleUserInfo")));
    }
}
