namespace Brindlemark.Game;

/// <summary>Whether the device has a network.</summary>
public static partial class NetReachAbility
{
    public static bool NetworkConnection => true; // PENDING
}
