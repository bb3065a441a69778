/*
 * Counts how much of each category is done by turning table rows into a sequence of yes-or-no
 * answers, one for each thing that counts. All passes each sequence to Count, which makes the
 * number of answers the total and the number of true ones the progress. Share and Percent then add
 * up the categories by weight for the bar and its label. Nothing is cached, so a call to All reads
 * the current player state afresh.
 */
namespace Brindlemark.Game;

/// <summary>How far the player has come in one category of the profile.</summary>
/// <param name="Weight">What one of its things counts in the overall percentage.</param>
public sealed record ProfileProgress(int NameId, string Icon, int Got, int Total, int Weight)
{
    private const string IconPrefix = "ui_team_button_general_icon";
    private const int CastleRepair = 1;
    private const int CountsAsWonderItem = 1;
    private const int CountsAsWonder = 2;

    /// <summary>
    /// A category with nothing to count, 0 of 0, is finished.
    /// </summary>
    public bool IsFinished => Got >= Total;

    /// <summary>Every category, in display order.</summary>
    public static ProfileProgress[] All() =>
    [
        Count(TextId.ProgressAreas, "quyu", Areas(), WeightOf(ConfigId.ProfileAreaWeight)),
        Count(TextId.ProgressCastle, "xiushan", CastleRepairs()),
        Count(TextId.ProgressWonderItems, "qiji", Wonders(CountsAsWonderItem), WeightOf(ConfigId.ProfileWonderItemWeight)),
        Count(TextId.ProgressWonders, "jingguan", Wonders(CountsAsWonder), WeightOf(ConfigId.ProfileWonderWeight)),
        Count(TextId.ProgressWorkshops, "gongchang", Workshops(), WeightOf(ConfigId.ProfileMergeItemWeight)),
        Count(TextId.ProgressCastleItems, "chanpin", ChainTops(ItemType.ElementCastleItem)),
        Count(TextId.ProgressRoles, "juese", Tables.Role.Rows.Select(role => RoleManager.Instance.IsRoleUnlocked(role.Id))),
        Count(TextId.ProgressProps, "daoju", ChainTops(ItemType.ElementProp).Concat(ChainTops(ItemType.ElementRoleItem))),
        Count(TextId.ProgressPlants, "ziran", ChainTops(ItemType.ElementPlant)),
        Count(TextId.ProgressChests, "baozang", Chests()),
    ];

    /// <summary>The weighted share of all categories, from 0 to 1.</summary>
    public static float Share(IReadOnlyList<ProfileProgress> rows) => (float)GotWeighted(rows) / TotalWeighted(rows);

    /// <summary>The weighted share of all categories in whole percent, rounded down.</summary>
    public static int Percent(IReadOnlyList<ProfileProgress> rows) => GotWeighted(rows) * 100 / TotalWeighted(rows);

    /// <summary>
    /// A category given no weight counts 1 for each of its things.
    /// </summary>
    private static ProfileProgress Count(int nameId, string icon, IEnumerable<bool> reached, int weight = 1)
    {
        // The sequences are lazy, so the list makes the checks run once although it is counted
        // twice.
        var all = reached.ToList();
        return new ProfileProgress(nameId, IconPrefix + icon, all.Count(isReached => isReached), all.Count, weight);
    }

    /// <summary>
    /// Example: 2 of 4 at weight 3 and 5 of 10 at weight 1 give 6 + 5 = 11 of 12 + 10 = 22, hence a
    /// share of 0.5 and 50 percent.
    /// </summary>
    private static int GotWeighted(IReadOnlyList<ProfileProgress> rows) => rows.Sum(row => row.Weight * row.Got);

    /// <summary>Never 0, so that a game with nothing to count shows nothing done.</summary>
    private static int TotalWeighted(IReadOnlyList<ProfileProgress> rows) => Math.Max(1, rows.Sum(row => row.Weight * row.Total));

    private static int WeightOf(int configId) => Tables.Config[configId].DataInt;

    private static bool IsDiscovered(ElementRow row) => Utils.IsItemUnlocked(row.Kind, row.Id);

    /// <summary>The profile counts the rows marked 1 for the book, and no other mark.</summary>
    private static bool IsCounted(ElementRow row) => row switch
    {
        IDiscoverableRow listed => listed.DiscoverIf == 1,
        DRElementRoleItem keepsake => keepsake.DiscoverIf == 1,
        _ => false,
    };

    /// <summary>
    /// An area counts if it is the start area or has a level or points above 0. It is done when its
    /// id is below unlockedArea: at 5, area 4 is done and area 5 is not.
    /// </summary>
    private static IEnumerable<bool> Areas() => Tables.Area.Rows
        .Where(area => area.Id == Map.StartArea || area.UserLevel > 0 || area.Points > 0)
        .Select(area => area.Id < GameEntry.User.unlockedArea);

    private static IEnumerable<bool> CastleRepairs() =>
        Tables.Task.Rows.Where(task => task.CompleteType == CastleRepair).Select(task => TaskManager.Instance.IsFinishedTask(task.Id));

    /// <summary>
    /// Both wonder categories read the same table, and the mark in CompleteType keeps their rows
    /// apart.
    /// </summary>
    private static IEnumerable<bool> Wonders(int completeType) =>
        Tables.ElementWonderItem.Rows.Where(row => row.CompleteType == completeType).Select(IsDiscovered);

    private static IEnumerable<bool> Workshops() => Tables.ElementItem.Rows.Where(row => row.Wonder > 0).Select(IsDiscovered);

    private static IEnumerable<bool> Chests() =>
        Tables.ElementBox.Rows.Where(row => row.IsMerge == 0 && IsCounted(row)).Select(IsDiscovered);

    /// <summary>
    /// A chain adds one to the total, through its last level; finding the lower levels does not
    /// move the count.
    /// </summary>
    private static IEnumerable<bool> ChainTops(ItemType kind) =>
        Tables.ElementsOf(kind).Where(row => row.IsLastLevel && IsCounted(row)).Select(IsDiscovered);
}
