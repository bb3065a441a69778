namespace Brindlemark.Game;

/// <summary>The condition that an area check looks at.</summary>
public enum AreaUnlockSubType
{
    /// <summary>The general check: story task, level and wonder points together.</summary>
    None = 0,
    Level = 1,
    WonderPont = 2,
    CastleStep = 3,
    OrderScore = 4,
}
