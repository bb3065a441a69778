namespace Brindlemark.Game;

/// <summary>Settings that depend on the installed version; today that is the level cap.</summary>
public sealed class ReleaseControlManager : Singleton<ReleaseControlManager>
{
    public const string MaxLevelItem = "maxlevel";
    private const string EveryVersion = "-1";

    private IEnumerable<DRReleaseControl>? allConfig;
    private int maxLevel;

    /// <summary>The highest level that this release allows; 0 for no cap.</summary>
    public int MaxLevel
    {
        get
        {
            if (maxLevel == 0 && GetControlItem(MaxLevelItem) is { } row)
            {
                maxLevel = CellText.Int(row.Value);
            }

            return maxLevel;
        }
    }

    /// <summary>Of the rows for a setting: the first that holds for every version, else the newest that the app has reached.</summary>
    public static DRReleaseControl? Choose(IEnumerable<DRReleaseControl> rows, string item, string appVersion)
    {
        DRReleaseControl? best = null;
        foreach (var row in rows.Where(row => row.Item == item))
        {
            if (row.Version is "" or EveryVersion)
            {
                return row;
            }

            if (UserDataManager.CompareVersion(appVersion, row.Version)
                && UserDataManager.CompareVersion(row.Version, best?.Version ?? "0.0.0"))
            {
                best = row;
            }
        }

        return best;
    }

    public void Init() => allConfig = Tables.ReleaseControl.Rows;

    public DRReleaseControl? GetControlItem(string item) =>
        Choose(allConfig ??= Tables.ReleaseControl.Rows, item, GlobalVariables.AppVersion);

    public bool IsMaxLevel() => MaxLevel is > 0 and var cap && GameEntry.User.level >= cap;
}
