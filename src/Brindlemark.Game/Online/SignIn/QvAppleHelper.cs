namespace Brindlemark.Game;

/// <summary>Sign-in with the device maker's account.</summary>
public sealed partial class QvAppleHelper : MonoSingleton<QvAppleHelper>
{
    public static void ShowAppTrackingRequest() => Log.Info("show app tracking request"); // PENDING
}
