namespace Brindlemark.Game;

/// <summary>What an element is doing. Saved by number.</summary>
public enum ElementState
{
    None = 0,
    Collecting = 1,
    Repairing = 2,
    RewardNotGet = 3,
    Lock = 4,
    UnLocking = 5,
    Upgrading = 6,
    Removeing = 7,
    Cooling = 8,

    /// <summary>Only as a stored state: the element was made in this run rather than restored.</summary>
    UnStored = 9,
}
