namespace Brindlemark.Game;

/// <summary>Sends an airship across the board that offers diamonds for a video.</summary>
public sealed class DiamondAdFloatObjectManager() : VideoFloatingManager<DiamondAdFloatObjectManager>(Kind)
{
    private static readonly FloatingKind Kind = new(
        "DiamondAdFloatObject",
        "float_airship",
        FloatingSetting.DiamondFirstDelay,
        FloatingSetting.DiamondDelays,
        FloatingSetting.DiamondDailyCap,
        DayCheckSeconds: 60);

    protected override FloatingObjectType Type => FloatingObjectType.DiamondAd;

    protected override string LogName => "Diamond Floating";

    protected override ref long DayEnd => ref User.diamondFloatingObjectRefreshTime;

    protected override ref int RewardsToday => ref User.diamondFloatingObjectRewardCountToday;

    protected override ref int BatchesToday => ref User.diamondFloatingObjectRefreshCountToday;

    protected override bool StartsAtUnlock => false;

    /// <summary>An airship that found no path is no batch: the next check tries again, at the same place in the day's timetable.</summary>
    protected override bool SpawnBatch()
    {
        var diamonds = FloatingUtil.Draw(FloatingSetting.FewestDiamonds, FloatingSetting.MostDiamonds);
        return Spawn(airship => GameEntry.UI.OpenUIForm(
            UIFormId.DiamondFloatingObjWatchAdForm, new DiamondFloatingObjWatchAdFormParams(diamonds, () => UseUp(airship))));
    }
}
