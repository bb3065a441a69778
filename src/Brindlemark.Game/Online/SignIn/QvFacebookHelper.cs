namespace Brindlemark.Game;

/// <summary>Sign-in with the social network.</summary>
public sealed class QvFacebookHelper() : SignInHelper<QvFacebookHelper>(AccountEnum.Facebook)
{
    protected override string AskedLine => "Login FaceBook!";

    protected override string RefusedLine => "Facebook Logon Failed!";

    /// <summary>Signs in, after signing out of the game service. Does nothing in test mode or before the provider is ready.</summary>
    public void LoginWithFacebook()
    {
        if (TestConfig.active)
        {
            Log.Info("Facebook Logon Failed!");
            return;
        }

        if (!IsActive)
        {
            DebugUtils.LogError(DebugType.Facebook, "LoginWithFacebook before fb init");
            return;
        }

        if (QvGooglePlayHelper.Instance.IsLoggedIn)
        {
            QvGooglePlayHelper.Instance.LogOut();
        }

        Ask(Finish);
    }

    public void LogOutFacebook() => SignOut();

    protected override void Remember(BmUserData user, SignedInUser account) => user.FacebookId = account.Id;
}
