namespace Brindlemark.Game;

/// <summary>Goods were drawn or unlocked.</summary>
public sealed record RefreshShopEventArgs(int Type) : GameEventArgs
{
    public const int Catalogue = 0;
    public const int Sale = 1;
}
