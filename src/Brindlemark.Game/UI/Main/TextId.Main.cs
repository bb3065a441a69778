/*
 * Gives texts of the main screen their numeric ids, fixed as constants at compile time.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int HudBook = 107101;
    public const int HudShop = 107102;
    public const int HudOrders = 107103;
    public const int HudDaily = 107104;
    public const int HudBonus = 107105;
    public const int EnergyComesBack = 199020;
}
