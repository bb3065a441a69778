namespace Brindlemark.Game;

/// <summary>What a slot of the energy shop asks for its energy.</summary>
public static class EnergySlotType
{
    public const int Gift = 1;
    public const int Coins = 2;
    public const int Video = 3;
    public const int Diamonds = 4;
}
