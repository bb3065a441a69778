namespace Brindlemark.Game;

/// <summary>The rows of the SurpriseGift table: the days until the next appearance.</summary>
public enum SurpriseGiftPause
{
    BeforeFirst = 101,
    AfterFirstPackPassed = 102,
    AfterLaterPackPassed = 103,

    /// <summary>Also the least time between any taken offer and an appearance.</summary>
    AfterTaking = 104,
}
