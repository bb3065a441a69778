/*
 * Adds the numbers of the energy shop's, lottery's and wheel's texts to the shared class of ids
 * that forms show texts by.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int EnergyShopTitle = 109001;
    public const int TakeGift = 109003;
    public const int NotAvailable = 109008;
    public const int PricesResetIn = 109009;
    public const int LotteryTitle = 109010;
    public const int LotteryDetail = 109013;
    public const int WheelTitle = 109014;
    public const int WheelSpin = 109015;
}
