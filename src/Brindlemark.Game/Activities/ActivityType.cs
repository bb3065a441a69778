namespace Brindlemark.Game;

/// <summary>The timed activities. A member's name is the activity's key in tables and saves.</summary>
public enum ActivityType
{
    None = 0,
    FreshManSale = 1,
    DailyBonus = 2,
    SaleGift = 3,
    SurpriseGift = 4,
    EnergyPass = 5,
    MergePass = 6,
}
