/*
 * Turns a row of the daily task table into a three-step quest: the counter fills, the reward
 * message arrives, and the quest ends in success. The manager builds one template per row and the
 * receiver loads saved quests against them. The node names and the track's group are shared with
 * the manager and the form, which compare against them to tell counting, claiming and the day's
 * prize apart.
 */
namespace Brindlemark.Game;

/// <summary>A row of the daily task table as a quest: fill the counter, claim the reward, succeed.</summary>
public sealed record DailyTaskTemplate(DRDailyTask Row)
    : QuestTemplate(Row.Name, Row.Group, CellText.IsNone(Row.Message) ? null : Row.Message, Row.Target, Steps)
{
    public const string CounterNode = "counter";
    public const string RewardNode = "getReward";
    public const string SuccessNode = "Success";
    public const string FixTaskGroup = "FixTask";

    /// <summary>
    /// An element id divided by this gives the key of its best id: 1203 looks under "12" and passes
    /// when the id stored there is at least 1203.
    /// </summary>
    private const int IdsPerChain = 100;

    private static readonly QuestNode[] Steps =
        [new(CounterNode) { AwaitsCounter = true }, new(RewardNode) { AwaitsMessage = QuestMessages.GetReward }, new(SuccessNode)];

    /// <summary>The quests of the five-day track, in day order.</summary>
    public static IReadOnlyList<string> FixTaskIds { get; } = ["FixDay1Task", "FixDay2Task", "FixDay3Task", "FixDay4Task", "FixDay5Task"];

    public bool IsFixed => Group == FixTaskGroup;

    public RewardEntry Reward => RewardEntry.Parse(Row.Reward);

    /// <summary>
    /// The cell holds two numbers split by a comma, so "3,5" gives kind 3 with parameter 5; the
    /// kind decides what the parameter means.
    /// </summary>
    public (DailyOfferKind Kind, int Parameter) Offer =>
        ((DailyOfferKind)CellText.IntAt(Row.Offer, ',', 0), CellText.IntAt(Row.Offer, ',', 1));

    /// <summary>
    /// Asks the live game state at each call, so the answer can change as the player advances. A
    /// kind without a case here is not offered.
    /// </summary>
    public bool CheckCanOffer() => Offer switch
    {
        (DailyOfferKind.Always, _) => true,
        (DailyOfferKind.CastleStepBuilt, var step) => CastleManager.Instance.UnLockCastleList.Contains(step),
        (DailyOfferKind.RoleUnlocked, var role) => RoleManager.Instance.IsRoleUnlocked(role),
        (DailyOfferKind.AreasAtLeast, var areas) => UserDataManager.Instance.UnLockedAra >= areas,
        (DailyOfferKind.TaskFinished, var task) => TaskManager.Instance.FinishTaskIdList.Contains(task),
        (DailyOfferKind.ElementReached, var id) =>
            GameEntry.User.maxElementIds.TryGetValue((id / IdsPerChain).ToText(), out var best) && best >= id,
        (DailyOfferKind.SystemUnlocked, var system) => UnLockSystemController.Instance.IsUnlocked((UnlockSystemType)system),
        (DailyOfferKind.LevelAtLeast, var level) => GameEntry.User.level >= level,
        _ => false,
    };
}
