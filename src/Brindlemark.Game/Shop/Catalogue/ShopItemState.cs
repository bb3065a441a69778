namespace Brindlemark.Game;

/// <summary>What keeps a listed good from being bought, apart from its limit.</summary>
public enum ShopItemState
{
    None,

    /// <summary>The player's level is too low.</summary>
    Lock,

    /// <summary>Its hide code has come true since the draw.</summary>
    Invalid,
}
