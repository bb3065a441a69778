/*
 * Numbers the coin shop's texts for LanguageManager.Text and the Kit builders; the class is
 * partial, so a name added here must not occur in another of its declarations, while BuysLeft
 * serves the diamond packs too.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int ShopTitle = 108001;
    public const int MissingCoins = 108002;
    public const int BuysLeft = 108005;
    public const int NewGoodsIn = 108007;
    public const int Restock = 108008;
    public const int RestockQuestion = 108011;
    public const int BuyQuestion = 108013;
    public const int ShopSubtitle = 108014;
    public const int SaleGiftHint = 108015;
    public const int RestockTitle = 108016;
    public const int TryYourLuck = 108020;
    public const int SoldOut = 112007;
    public const int GoodUnavailable = 112008;
    public const int FromLevel = 112010;
    public const int GoodLocked = 112011;
}
