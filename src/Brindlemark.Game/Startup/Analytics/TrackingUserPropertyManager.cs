/*
 * Sends two sets of user properties, both straight to the tracking service and not through the
 * frame's batch. TrackCommonPropertys sends a snapshot of the player's data on each call.
 * TrackUserElmentsPropertyAsync starts a routine that walks the unlocked wonder and element items,
 * keeps the highest level per group and sends the result in one update at the end.
 * ElementDataState moves from None to Initing to Inited and keeps that walk from starting twice.
 */
namespace Brindlemark.Game;

/// <summary>Sends the player's user properties, among them the highest level discovered in each collection group.</summary>
public sealed class TrackingUserPropertyManager : MonoSingleton<TrackingUserPropertyManager>
{
    /// <summary>Whether the collection groups have been gathered in this run.</summary>
    public UserElementDataState ElementDataState { get; private set; }

    public override void Init() => Node.Persistent = true;

    public void TrackCommonPropertys(BmUserData user) => TrackingServiceManager.TriggerUserPropertyUpdate(new Dictionary<string, object?>
    {
        [UserProperty.Language] = user.language,
        [UserProperty.Country] = user.country,
        [UserProperty.FirstDownloadVersion] = user.firstDownloadVersion,
        [UserProperty.LastVersion] = user.lastVersion,
        [UserProperty.Level] = user.level,
        [UserProperty.Diamond] = user.diamond,
        [UserProperty.Energy] = user.energy,
        [UserProperty.CastleStep] = user.castleStep,
        [UserProperty.UnlockedArea] = user.unlockedArea,
        [UserProperty.WonderPoint] = user.wonderPoint,
        [UserProperty.Merge5To2] = user.merge5to2,
        [UserProperty.Merge3To1] = user.merge3to1,
        [UserProperty.WonderCostEnergy] = user.wonderCostEnergy,
        [UserProperty.ResourceCostEnergy] = user.resourceCostEnergy,
        [UserProperty.LastLoginTime] = user.lastLoginTime,
    });

    /// <summary>Gathers the collection groups, one element a frame, and sends them; once in a run.</summary>
    public void TrackUserElmentsPropertyAsync(BmUserData user)
    {
        // While tracking has not started the state stays None, so a later call can still begin the
        // gathering.
        if (SdkManager.IsTrackingInitialized && ElementDataState == UserElementDataState.None)
        {
            ElementDataState = UserElementDataState.Initing;
            StartRoutine(TrackDiscoveryGroups(user));
        }
    }

    private IEnumerable<Wait> TrackDiscoveryGroups(BmUserData user)
    {
        var highestLevels = new Dictionary<int, int>();
        foreach (var (group, level) in Discoveries(user))
        {
            // A group not seen yet counts as 0; levels 3, 5 and 2 of one group leave 5, whichever
            // of the two item tables they come from.
            highestLevels[group] = Math.Max(level, highestLevels.GetValueOrDefault(group));
            yield return Wait.NextFrame;
        }

        ElementDataState = UserElementDataState.Inited;
        var properties = new Dictionary<string, object?>();
        foreach (var (group, level) in highestLevels)
        {
            // The group number is also the id of a language row, and a group without such a row is
            // left out.
            if (Tables.Languageconfig.Find(group) is { } name)
            {
                // The English name becomes the property's key: "King's Garden" gives
                // "kings_garden". Changing that name in the table therefore changes the key that
                // is sent.
                properties[name.En.Replace("'", "").ToLowerInvariant().Replace(' ', '_')] = level;
            }
        }

        TrackingServiceManager.TriggerUserPropertyUpdate(properties);
    }

    // The keys are copied, since the player may discover more while this is stepped through.
    private static IEnumerable<(int Group, int Level)> Discoveries(BmUserData user)
    {
        foreach (var id in user.unLockWonderItem.Keys.ToArray())
        {
            // An id without a row is passed over and costs no frame, as only yielded discoveries
            // make the caller wait.
            if (Tables.ElementWonderItem.Find(CellText.Int(id)) is { } row)
            {
                yield return (row.DiscoverName, row.Level);
            }
        }

        foreach (var id in user.unLockElementItem.Keys.ToArray())
        {
            if (Tables.ElementItem.Find(CellText.Int(id)) is { } row)
            {
                yield return (row.DiscoverName, row.Level);
            }
        }
    }
}
