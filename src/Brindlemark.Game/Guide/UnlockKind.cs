namespace Brindlemark.Game;

/// <summary>What can unlock a game system, and the parameter that must equal the system row's.</summary>
public static class UnlockKind
{
    /// <summary>The guide id.</summary>
    public const int GuideEnded = 1;

    /// <summary>Any parameter.</summary>
    public const int EnergyShort = 2;

    /// <summary>The level.</summary>
    public const int LevelReached = 3;

    /// <summary>The area id.</summary>
    public const int AreaOpened = 4;

    /// <summary>The task id.</summary>
    public const int TaskFinished = 5;

    /// <summary>Any parameter.</summary>
    public const int FirstWonderPoints = 6;

    /// <summary>The element id.</summary>
    public const int ElementRegistered = 7;

    /// <summary>Any parameter.</summary>
    public const int EnoughGuides = 8;
}
