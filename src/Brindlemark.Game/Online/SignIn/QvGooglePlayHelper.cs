namespace Brindlemark.Game;

/// <summary>Sign-in with the game service.</summary>
public sealed partial class QvGooglePlayHelper : MonoSingleton<QvGooglePlayHelper>
{
    public void LogOut(bool deleteSavedLogin) // PENDING
    {
    }
}
