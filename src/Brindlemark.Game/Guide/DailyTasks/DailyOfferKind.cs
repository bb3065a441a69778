namespace Brindlemark.Game;

/// <summary>What must hold before a daily task may be drawn.</summary>
public enum DailyOfferKind
{
    Always = 0,
    CastleStepBuilt = 1,
    RoleUnlocked = 2,
    AreasAtLeast = 3,
    TaskFinished = 4,
    ElementReached = 5,
    SystemUnlocked = 6,
    LevelAtLeast = 7,
}
