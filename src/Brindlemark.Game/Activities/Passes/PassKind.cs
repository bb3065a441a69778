/*
 * Describes the merge pass and the energy pass as two fixed sets of data: activity type, forms,
 * icons, text ids and events. PassActivity receives one of them and reads from it what to pop up,
 * which points to fly and which events to fire, so its code needs no branch per pass. Live goes
 * the other way, from the description to the running activity. The properties can only be set at
 * creation, and since each is required, a new property must be filled in both sets before the code
 * compiles.
 */
namespace Brindlemark.Game;

/// <summary>All that tells the two passes apart, besides how they score.</summary>
public sealed record PassKind
{
    /// <summary>
    /// Created once and shared, including its three event objects, so each firing of StateChanged
    /// or PointsLanded passes the same instance.
    /// </summary>
    public static readonly PassKind Merge = new()
    {
        Activity = ActivityType.MergePass,
        Points = ItemType.MergePassScore,
        PopUp = UIFormStateType.MergePassUIFormState,
        SettlementPopUp = UIFormStateType.MergePassSettlementUIFormState,
        RulesForm = UIFormId.MergePassTipForm,
        Guide = GuideId.MergePass,
        Icon = "icon_merge_pass",
        RuleIcon = "element_merge_wood_4_ui",
        Banner = "banner_merge_pass",
        Title = TextId.MergePassTitle,
        RulesTitle = TextId.MergePassRulesTitle,
        Rules = [TextId.MergePassRule1, TextId.MergePassRule2, TextId.MergePassRule3],
        LockedTip = TextId.MergePassLocked,
        SettlementText = TextId.MergePassSettlement,
        GrandPrizeText = TextId.MergePassGrandPrize,
        StateChanged = new MergePassStateEventArgs(),
        PointsLanded = new MergePassAddScoreFinishEventArgs(),
        RewardTaken = new MergePassRefreshRedSpotEventArgs(),
    };

    public static readonly PassKind Energy = new()
    {
        Activity = ActivityType.EnergyPass,
        Points = ItemType.EnergyPassScore,
        PopUp = UIFormStateType.EnergyPassUIFormState,
        SettlementPopUp = UIFormStateType.EnergyPassSettlementUIFormState,
        RulesForm = UIFormId.EnergyPassTipForm,
        Guide = GuideId.EnergyPass,
        Icon = "icon_energy_pass",
        RuleIcon = "icon_energy",
        Banner = "banner_energy_pass",
        Title = TextId.EnergyPassTitle,
        RulesTitle = TextId.EnergyPassRulesTitle,
        Rules = [TextId.EnergyPassRule1, TextId.EnergyPassRule2, TextId.EnergyPassRule3],
        LockedTip = TextId.EnergyPassLocked,
        SettlementText = TextId.EnergyPassSettlement,
        GrandPrizeText = TextId.EnergyPassGrandPrize,
        StateChanged = new EnergyPassStateEventArgs(),
        PointsLanded = new EnergyPassAddScoreFinishEventArgs(),
        RewardTaken = new EnergyPassRefreshRedSpotEventArgs(),
    };

    public required ActivityType Activity { get; init; }

    /// <summary>The icon that flies to the pass's button.</summary>
    public required ItemType Points { get; init; }

    /// <summary>
    /// PassActivity.CheckPopUI hands this state to the once-a-day pop-up.
    /// </summary>
    public required UIFormStateType PopUp { get; init; }

    public required UIFormStateType SettlementPopUp { get; init; }

    public required UIFormId RulesForm { get; init; }

    /// <summary>The guide that shows how to take the first reward.</summary>
    public required int Guide { get; init; }

    public required string Icon { get; init; }

    /// <summary>Pictures what earns the points.</summary>
    public required string RuleIcon { get; init; }

    public required string Banner { get; init; }

    public required int Title { get; init; }

    public required int RulesTitle { get; init; }

    /// <summary>
    /// Text ids; both passes list three.
    /// </summary>
    public required IReadOnlyList<int> Rules { get; init; }

    public required int LockedTip { get; init; }

    public required int SettlementText { get; init; }

    public required int GrandPrizeText { get; init; }

    /// <summary>
    /// Fired when the pass starts, continues or stops.
    /// </summary>
    public required GameEventArgs StateChanged { get; init; }

    /// <summary>
    /// Fired when the flying points reach the button, which is later than the change of the stored
    /// score.
    /// </summary>
    public required GameEventArgs PointsLanded { get; init; }

    public required GameEventArgs RewardTaken { get; init; }

    /// <summary>The pass as it is now; a reload replaces the object.</summary>
    public PassActivity? Live => GameActivityManager.Instance.GetActivityIns(Activity) as PassActivity;
}
