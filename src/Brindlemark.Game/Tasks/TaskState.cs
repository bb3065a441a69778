namespace Brindlemark.Game;

/// <summary>How far a story task is.</summary>
public enum TaskState
{
    Lock = 0,
    Unlock = 1,
    UnderWay = 2,
    RewardNotGet = 3,
    Finished = 4,
}
