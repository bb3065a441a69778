namespace Brindlemark.Game;

/// <summary>The keys under which activities save their own values.</summary>
public static class ActivityKey
{
    /// <summary>A pass's points towards its next level.</summary>
    public const string Score = "Score";

    /// <summary>Spent energy that has not made a whole point yet.</summary>
    public const string SubScore = "SubScore";

    /// <summary>By pass level, the sum of the <see cref="PassTrack"/>s that were taken.</summary>
    public const string RewardsState = "RewardsState";

    /// <summary>By pass level, the period's rewards as "free|VIP".</summary>
    public const string Rewards = "Rewards";

    /// <summary>The reward texts that a stopped pass still owes. A new period leaves them alone.</summary>
    public const string Settlement = "Settlement";

    /// <summary>When the form last opened, in local seconds.</summary>
    public const string LastPopTime = "LastPopTime";

    /// <summary>The next day of the week to sign in for, from 0.</summary>
    public const string Day = "Day";

    /// <summary>The local midnight of the day for which the last sign-in counted.</summary>
    public const string LastSignInTimeZero = "LastSignInTimeZero";

    /// <summary>The local midnight from which the sale gift counts the idle days.</summary>
    public const string LastBuyTime = "LastBuyTime";

    /// <summary>By local midnight, how often the tier's top pack was taken.</summary>
    public const string DayBuySaleGiftCount = "DayBuySaleGiftCount";

    public const string LastPopSaleGiftTime = "LastPopSaleGiftTime";

    /// <summary>By pack, how often it was taken in this period.</summary>
    public const string BuyCount = "BuyCount";

    /// <summary>Present when the tier rises with the next period.</summary>
    public const string Upgrade = "Upgrade";

    /// <summary>When the surprise gift was first set up, in game seconds.</summary>
    public const string FirstTime = "FirstTime";

    /// <summary>Present once the first surprise gift has been scheduled.</summary>
    public const string Init = "Init";
}
