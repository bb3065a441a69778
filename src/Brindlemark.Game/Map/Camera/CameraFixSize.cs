namespace Brindlemark.Game;

/// <summary>Puts the camera back to the player's saved view as soon as it is created.</summary>
public sealed class CameraFixSize : Component
{
    /// <summary>Asks the camera for the saved position and, if there is one, the saved size.</summary>
    public static void RestoreView(BmUserData user)
    {
        var hasSize = user.cameraSaveSize > 0;
        var size = hasSize ? user.cameraSaveSize : CameraMoveEventArgs.NoSize;
        var move = new CameraMoveEventArgs(user.cameraSavePositioin, 0, CameraorthographicType.Mid, SetCamDesPos: true, hasSize, size);
        MessageDispatcher.Instance().SendMessage(PlotEvents.CameraMove, move);
    }

    /// <summary>Any saved size but 0 is asked for; one out of the camera's range gives the middle preset.</summary>
    protected override void OnCreate()
    {
        var user = GameEntry.User;
        if (user.cameraSaveSize != 0)
        {
            var move = new CameraMoveEventArgs(
                user.cameraSavePositioin, 0, CameraorthographicType.Mid, SetCamDesPos: true, SetCamSize: true, user.cameraSaveSize);
            MessageDispatcher.Instance().SendMessage(PlotEvents.CameraMove, move);
        }
    }
}
