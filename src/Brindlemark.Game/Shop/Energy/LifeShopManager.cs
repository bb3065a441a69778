namespace Brindlemark.Game;

/// <summary>The energy shop and its free gift.</summary>
public sealed partial class LifeShopManager : Singleton<LifeShopManager>
{
    public bool CheckCanReceiveLife() => false; // PENDING
}
