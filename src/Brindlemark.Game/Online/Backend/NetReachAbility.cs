namespace Brindlemark.Game;

/// <summary>Whether the backend is worth trying. The local one always is.</summary>
public static class NetReachAbility
{
    private static readonly EngineLocal<RealNetState?> Last = new();

    /// <summary>
    /// Asks the device afresh, after telling the console the state known before. A desktop reaches the network by one kind
    /// of line only, which counts as a wireless one.
    /// </summary>
    public static RealNetState NetState
    {
        get
        {
            DebugUtils.Log(DebugType.NetWork, $"CurrentNetState :{Last.Value?.ToString() ?? "none"}");
            var state = GameEntry.Device.IsNetworkReachable ? RealNetState.NETWORK_WIFI : RealNetState.NETWORK_NOT_REACH;
            Last.Value = state;
            return state;
        }
    }

    public static bool NetworkConnection => NetState != RealNetState.NETWORK_NOT_REACH;
}
