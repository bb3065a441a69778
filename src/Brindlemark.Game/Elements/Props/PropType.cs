namespace Brindlemark.Game;

/// <summary>The families of props, as their table numbers them.</summary>
public enum PropType
{
    Coin = 1,
    Diamond = 2,
    MagicHammer = 3,
    Gem = 4,
    Tool = 5,
    WonderPoint = 6,
}
