namespace Brindlemark.Game;

/// <summary>Hands a scene's build markers to the castle.</summary>
public sealed class BuildReceiver : Component, INotificationReceiver
{
    public void OnNotify(Marker notification)
    {
        if (notification is BuildNotification build)
        {
            CastleManager.Instance.DoUnLockCastle(build.buildID);
        }
    }
}
