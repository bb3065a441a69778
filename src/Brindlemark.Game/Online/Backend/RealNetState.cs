namespace Brindlemark.Game;

/// <summary>How the device reaches the network.</summary>
public enum RealNetState
{
    NETWORK_NOT_REACH = -1,
    NETWORK_WIFI = 1,
    NETWORK_Mobiel = 2,
}
