namespace Brindlemark.Game;

/// <summary>What can start a guide, and the parameter that must equal the guide row's.</summary>
public static class GuideTrigger
{
    /// <summary>Any parameter.</summary>
    public const int FirstEntry = 0;

    /// <summary>The guide id.</summary>
    public const int GuideEnded = 1;

    /// <summary>The system id.</summary>
    public const int SystemUnlocked = 2;

    /// <summary>The number of open areas.</summary>
    public const int AreaOpened = 3;

    /// <summary>The new level.</summary>
    public const int LevelReached = 4;

    /// <summary>"kind_id".</summary>
    public const int ElementRegistered = 5;

    /// <summary>The task id.</summary>
    public const int TaskFinished = 6;

    /// <summary>Any parameter.</summary>
    public const int EnergyShort = 7;

    /// <summary>The id of the merge item or wonder-point prop.</summary>
    public const int LockEnded = 8;

    /// <summary>"kind_id".</summary>
    public const int ElementAppeared = 9;

    /// <summary>"kind_id" of the wonder item or prop that came out of the fog.</summary>
    public const int ElementUncovered = 10;

    /// <summary>"kind_id".</summary>
    public const int RainDropPlaced = 11;

    /// <summary>Any parameter; nothing sends it.</summary>
    public const int Unused = 12;

    /// <summary>The form's name.</summary>
    public const int OrderFormClosed = 13;

    /// <summary>The area id.</summary>
    public const int AreaAffordable = 14;

    /// <summary>The name of the pass or profile form.</summary>
    public const int FormShown = 15;

    /// <summary>The activity id.</summary>
    public const int PassScoreChanged = 16;
}
