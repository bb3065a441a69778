namespace Brindlemark.Game;

/// <summary>Reads the condition under which a task row becomes active.</summary>
public static class TaskLock
{
    private const string Always = "0";
    private const string CastleStep = "1";
    private const string RoleRow = "2";
    private const string MoreAreasThan = "3";
    private const string TaskFinished = "4";
    private const string Discovered = "5";
    private const string Level = "7";
    private const string Role = "8";

    /// <summary>Such a task is there from the start, so it is never announced.</summary>
    public static bool IsAlwaysOpen(string condition) => CellText.First(condition, '|') == Always;

    /// <summary>The level that a condition waits for, or null when it waits for something else.</summary>
    public static int? LevelAsked(string condition) =>
        CellText.First(condition, '|') == Level ? CellText.IntAt(condition, '|', 1) : null;

    public static bool Holds(string condition)
    {
        int Parameter(int index) => CellText.IntAt(condition, '|', index);

        return CellText.First(condition, '|') switch
        {
            Always => true,
            CastleStep => GameEntry.User.castleStep >= Parameter(1),
            RoleRow => Tables.Role.Has(Parameter(1)) && RoleManager.Instance.IsRoleUnlocked(Parameter(1)),
            MoreAreasThan => UserDataManager.Instance.UnLockedAra > Parameter(1),
            TaskFinished => TaskManager.Instance.IsFinishedTask(Parameter(1)),
            Discovered => GameEntry.LGlobaData.HasGet(Parameter(1), (ItemType)Parameter(2)),
            Level => GameEntry.User.level >= Parameter(1),
            Role => RoleManager.Instance.IsRoleUnlocked(Parameter(1)),
            _ => false,
        };
    }
}
