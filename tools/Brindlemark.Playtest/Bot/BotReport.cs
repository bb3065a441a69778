using System.Text.Json;

namespace Brindlemark.Playtest;

/// <summary>How far a record has got, and how the run that took it there went.</summary>
public sealed record BotReport(int Level, int AreasOpen, int AreasTotal, int TasksDone, int TasksTotal, bool TutorialDone)
{
    private const int HardGuide = 1;

    public int? FinishedOnDay { get; init; }

    public bool Stuck { get; init; }

    public int Errors { get; init; }

    public int Actions { get; init; }

    public int DiamondsSpent { get; init; }

    internal bool IsFinished => AreasOpen == AreasTotal && TasksDone == TasksTotal;

    /// <summary>The progress of the running game.</summary>
    public static BotReport Read()
    {
        var user = GameEntry.User;
        var comingSoon = Tables.Area.Rows.Last(row => row.Type == (int)AreaUnlockType.Normal);
        var areas = Tables.Area.Rows.Where(row => row != comingSoon).ToList();
        return new BotReport(
            user.level,
            areas.Count(row => AreaLockManager.Instance.IsAreaUnlock(row.Id)),
            areas.Count,
            user.taskData.finishTaskIdList.Count,
            Tables.Task.Count,
            IsTutorialDone(user));
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);

    /// <summary>
    /// Every hard guide that every player meets has run to its end and been marked finished, none holds the screen, and
    /// every system is open but the energy shop, which opens when energy first runs short. A guide that a restart ended
    /// unmarked counts as not done.
    /// </summary>
    private static bool IsTutorialDone(BmUserData user) =>
        Tables.Guide.Rows.Where(IsMetByEveryPlayer).All(guide => user.finishGuider.Contains(guide.Id))
        && !NewUserGuideManager.Instance.IsProcessGuider
        && Tables.SystemUnlock.Rows.Where(IsMetByEveryPlayer).All(system => user.unLockSystem?.Contains(system.Id) == true);

    // A player may never run short of energy, or open a pass.
    private static bool IsMetByEveryPlayer(DRGuide guide) =>
        guide is { Type: HardGuide, TriggerType: not (GuideTrigger.EnergyShort or GuideTrigger.FormShown) };

    private static bool IsMetByEveryPlayer(DRSystemUnlock system) => system.UnlockType != UnlockKind.EnergyShort;
}
