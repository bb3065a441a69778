/*
 * Adds scored points to a saved total and turns them into levels, for a pass whose texts, icons
 * and events come from a PassKind. AddScore writes the score and level first, then starts the
 * flight of points to the button that a subclass names. A fresh start sets the level to 0 and goes
 * on through ContinueActivity, so both routes end in the same view and the same StateChanged
 * event.
 */
namespace Brindlemark.Game;

/// <summary>A pass: points climb a chain of levels, each of which holds a free and a VIP reward.</summary>
public abstract partial class PassActivity(PassKind kind) : GameActivityBase
{
    /// <summary>The points collected towards the next level.</summary>
    public int Score => (int)ReadNumber(ActivityKey.Score);

    protected override string[] DataTables => [$"{Type}Level", $"{Type}Products", $"Languageconfig_{Type}"];

    protected override string SubFolder => Type.ToString();

    protected bool IsScoring => AreTablesLoaded && IsRunning();

    protected abstract IEnumerable<PassLevelRow> LevelRows { get; }

    /// <summary>The points that the next level costs, or -1 when there is none.</summary>
    public int GetLevelUpNeedScore() => LevelRows.FirstOrDefault(row => row.Id == Level + 1)?.Score ?? -1;

    /// <summary>
    /// Reads the same LastPopTime key that MarkShown writes.
    /// </summary>
    public override void CheckPopUI() => PopUpOnceADay(kind.PopUp, ActivityKey.LastPopTime);

    public void MarkShown() => WriteNumber(ActivityKey.LastPopTime, Utils.GetLocalTimeNow());

    /// <summary>The pass's button on the main screen, to which the points fly.</summary>
    protected abstract Node ButtonOn(MainForm form);

    protected void AddScore(int gained, Vector3 origin)
    {
        var (score, levelBefore) = (Score + gained, Level);
        // One gain can buy several levels: with 30 points held, 50 gained and costs of 40 then 60,
        // 80 becomes 40, the level rises once, and 40 stays as progress. A cost below 1, including
        // the -1 after the last level, ends the loop.
        while (GetLevelUpNeedScore() is >= 1 and var needed && score >= needed)
        {
            score -= needed;
            Level++;
        }

        WriteNumber(ActivityKey.Score, score);
        if (GameEntry.UI.GetUIForm<MainForm>() is { } main)
        {
            var target = ButtonOn(main).Position;
            // PointsLanded fires from the animation's callback, after the score is stored; without
            // an open main form neither happens.
            GameEntry.UtilityTools.PlayCurrencyAnimation(gained, kind.Points, origin, target, _ => Fire(kind.PointsLanded));
        }

        // Logs one event per gain with the level reached, even if several were climbed.
        if (Level > levelBefore)
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.play_event, ("name", Type.ToString()), ("level", Level));
        }
    }

    protected override void InitActivityConfig()
    {
        LoadRewards();
        QueueSettlement();
    }

    protected override bool StartActivity()
    {
        base.StartActivity();
        Level = 0;
        ContinueActivity();
        return true;
    }

    protected override void ContinueActivity()
    {
        // Stored rewards are kept, so ResetRewards runs here only when none exist.
        if (!Has(ActivityKey.Rewards))
        {
            ResetRewards();
        }

        IntoMainView();
        Fire(kind.StateChanged);
    }

    protected override void StopActivity()
    {
        base.StopActivity();
        Fire(kind.StateChanged);
        ReceiveAllRewards();
    }

    protected override void ResetCustomData()
    {
        WriteNumber(ActivityKey.Score, 0, changeVersion: true);
        ResetCustomDataByKey(ActivityKey.RewardsState, EmptyJson);
        ResetRewards();
    }
}
