namespace Brindlemark.Game;

/// <summary>The three chests of an order period, in the order in which they are earned.</summary>
public enum OrderChestType
{
    Common = 0,
    Mid = 1,
    High = 2,
}
