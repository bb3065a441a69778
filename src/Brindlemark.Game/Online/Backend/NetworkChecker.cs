namespace Brindlemark.Game;

/// <summary>The check before an action that needs the network.</summary>
public static class NetworkChecker
{
    /// <summary>Whether there is a network; with <paramref name="noNetworkTips"/> the player is told when there is none.</summary>
    public static bool CheckNetworkConnection(bool noNetworkTips)
    {
        var reachable = GameEntry.Device.IsNetworkReachable;
        Log.Info(reachable ? "有网络连接" : "没有网络连接");
        if (!reachable && noNetworkTips)
        {
            GameEntry.UI.OpenUIForm(UIFormId.NoNetTiplForm);
        }

        return reachable;
    }
}
