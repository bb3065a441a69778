namespace Brindlemark.Game;

/// <summary>Sign-in with the game service.</summary>
public sealed class QvGooglePlayHelper() : SignInHelper<QvGooglePlayHelper>(AccountEnum.Google)
{
    private const string LoginFile = "GoogleLogin.dat";

    protected override string SignedInLine => "login GooglePlay";

    protected override string RefusedLine => "GooglePlay Login Failed!";

    /// <summary>Signs in; behind the loading mask unless <paramref name="autoLogin"/>.</summary>
    public void Login(bool autoLogin)
    {
        if (!autoLogin)
        {
            MaskForm.Instance.ShowLoadingMask();
        }

        Ask(account =>
        {
            MaskForm.Instance.HideLoadingMask();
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
    }

    public void LogOut()
    {
        SignOut();
        Log.Guard(LoginFile, FileUtils.DeleteFile);
    }

    protected override void Remember(BmUserData user, SignedInUser account)
    {
        user.GoogleUserID = account.Id;
        Log.Info("Saving Google Login Data...");
        FileUtils.TryWriting(() => FileUtils.WriteFile(LoginFile, SaveSerializer.Serialize(account.Id, "GoogleUserInfo")));
    }
}
