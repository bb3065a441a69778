namespace Brindlemark.Game;

/// <summary>Whether an order comes from the common pool or from a function building.</summary>
public enum OrderType
{
    Common = 0,
    Special = 1,
}
