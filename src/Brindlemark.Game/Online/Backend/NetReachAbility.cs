namespace Brindlemark.Game;

/// <summary>Whether the backend is worth trying. The local one always is.</summary>
public static class NetReachAbility
{
    public static bool NetworkConnection => GameEntry.Device.IsNetworkReachable;
}
