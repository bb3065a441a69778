/*
 * Names the numeric ids of the task texts; the numbers skip 106006 and 106010, so an id cannot be
 * worked out from its neighbour.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int TaskConditions = 106001;
    public const int TaskReward = 106002;
    public const int TaskGoOn = 106003;
    public const int TaskClaim = 106004;
    public const int NewTaskTitle = 106005;
    public const int TaskFinishTitle = 106007;
    public const int TaskFinishReward = 106008;
    public const int TaskFinishContinue = 106009;
    public const int TaskInfoTitle = 106011;
    public const int NextTaskAtLevel = 106012;
}
