/*
 * Gives names to the numeric ids of localized texts for the activities, so that code such as
 * PassKind can refer to a text without its number. Ids are grouped by activity but neither sorted
 * nor free of gaps, so look through the whole list before adding one. As constants they are
 * compiled into the code that uses them.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    /// <summary>
    /// Separate from the grand prize texts of the two passes, which have ids of their own below.
    /// </summary>
    public const int PassGrandPrize = 112013;
    public const int FreshManTitle = 123001;
    public const int FreshManText = 123002;
    public const int FreshManBadge = 123003;
    public const int OfferTake = 123004;
    public const int OfferTaken = 123005;
    public const int DailyBonusTitle = 124001;
    public const int DailyBonusDay = 124002;
    public const int DailyBonusSecondReward = 124003;
    public const int DailyBonusRulesTitle = 124004;
    public const int DailyBonusSignIn = 124009;
    public const int DailyBonusClose = 124010;
    public const int DailyBonusHint = 124011;
    public const int DailyBonusRule1 = 124012;
    public const int DailyBonusRule2 = 124013;
    public const int DailyBonusRule3 = 124014;
    public const int SaleGiftTitle = 125001;
    public const int SaleGiftLeft = 125002;
    public const int SaleGiftDiscount = 125003;
    public const int SurpriseGiftTitle = 130001;
    public const int SurpriseGiftDiscount = 130002;
    public const int SurpriseGiftLimit = 130003;
    public const int PassFreeTrack = 112020;
    public const int PassVipTrack = 112021;
    /// <summary>
    /// Lies among the energy pass's numbers, but no merge pass constant matches it.
    /// </summary>
    public const int PassTopLevel = 150008;
    public const int EnergyPassRulesTitle = 150001;
    public const int EnergyPassRule1 = 150002;
    public const int EnergyPassRule2 = 150003;
    public const int EnergyPassRule3 = 150004;
    public const int EnergyPassTitle = 150007;
    public const int EnergyPassLocked = 150012;
    public const int EnergyPassSettlement = 150015;
    public const int EnergyPassGrandPrize = 150016;
    /// <summary>
    /// Each merge pass id is the energy pass id of the same purpose plus 10000: the title is 150007
    /// there and 160007 here.
    /// </summary>
    public const int MergePassRulesTitle = 160001;
    public const int MergePassRule1 = 160002;
    public const int MergePassRule2 = 160003;
    public const int MergePassRule3 = 160004;
    public const int MergePassTitle = 160007;
    public const int MergePassLocked = 160012;
    public const int MergePassSettlement = 160015;
    public const int MergePassGrandPrize = 160016;
}
