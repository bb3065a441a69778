/*
 * Holds the text numbers that the daily task forms look up, so a number changed here must change
 * in the text table too.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int DailyTaskTitle = 116001;
    public const int DailyTaskNextIn = 116002;
    public const int DailyTaskHelp = 116003;
    public const int DailyTaskReward = 116005;
    public const int DailyTaskFind = 116007;
    public const int DailyTaskClaim = 116008;
    public const int DailyTaskDone = 116009;
    public const int DailyTaskAllDone = 116010;
    public const int DailyTaskHelpTitle = 116011;
    public const int DailyTaskHint = 116012;
    public const int DailyTaskNewDay = 116032;
    /// <summary>
    /// Takes the day, 1 to 5, as its argument.
    /// </summary>
    public const int DailyTaskDay = 116034;
}
