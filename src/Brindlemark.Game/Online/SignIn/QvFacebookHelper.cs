namespace Brindlemark.Game;

/// <summary>Sign-in with the social network.</summary>
public sealed partial class QvFacebookHelper : MonoSingleton<QvFacebookHelper>
{
    public void LogOutFacebook() // PENDING
    {
    }
}
