/*
 * Numbers the texts of the diamond shop, its feedback form and the month card's forms.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int DiamondShopTitle = 112001;
    /// <summary>
    /// BuyDiamondFeedBackForm picks the Taken or the Lost pair by isSuccess, for its title and
    /// message together.
    /// </summary>
    public const int PackTakenTitle = 112002;
    public const int PackTaken = 112003;
    public const int PackLostTitle = 112004;
    public const int PackLost = 112005;
    public const int PackConfirm = 112006;
    public const int DiamondShopHint = 112014;
    public const int CardPerDay = 127001;
    public const int CardCollect = 127002;
    /// <summary>
    /// The caller passes a number with this text, as with CardShare, CardLength and CardOffer, so
    /// their wording needs a place for it.
    /// </summary>
    public const int CardDaysLeft = 127003;
    public const int CardCollected = 127004;
    public const int CardTitle = 127005;
    public const int CardShare = 127006;
    public const int CardLength = 127007;
    public const int CardDescription = 127008;
    public const int CardStart = 127009;
    public const int CardCancel = 127010;
    public const int CardToday = 127012;
    public const int CardUsed = 127013;
    public const int CardMissed = 127014;
    public const int CardLeft = 127015;
    public const int CardConfirm = 127016;
    public const int CardComeBack = 127017;
    public const int CardOffer = 127018;
}
