/*
 * Schedules, shows and reschedules a pack that comes and goes. InitActivityConfig sets the first
 * date, StartActivity begins an appearance or puts it off after a recent taking, and StopActivity
 * picks the next date through ResetNextState. Level holds the id of the pack shown, and the
 * FirstTime and Init keys record how far the first scheduling has come. Takings of other packs
 * matter too, because they move the shared time of the last taking.
 */
namespace Brindlemark.Game;

/// <summary>One pack that turns up for a while every few days. It only ever appears as the game starts.</summary>
public sealed class SurpriseGiftActivity : OfferActivity
{
    /// <summary>
    /// Both are row ids in SurpriseGiftProducts and are stored in Level, where 0 makes the next
    /// appearance bring the first pack.
    /// </summary>
    public const int FirstPack = 10001;
    public const int LaterPack = 10002;

    private bool wasConditionAsked;

    /// <summary>The pack of the current or last appearance.</summary>
    public OfferRecord? Product => Tables.SurpriseGiftProducts.Find(Level) is { } row ? OfferRecord.Of(row) : null;

    protected override string[] DataTables => ["SurpriseGiftProducts", "SurpriseGift"];

    private static DateTime LastTaking => Utils.SecondToDateTime(GameEntry.User.lastBuy);

    public override void CheckPopUI() => PopUpOnceADay(UIFormStateType.SurpriseGiftUIFormState, ActivityKey.LastPopTime);

    public void MarkShown() => WriteNumber(ActivityKey.LastPopTime, Utils.GetLocalTimeNow());

    protected internal override void OnOfferTaken(string productId)
    {
        if (AreTablesLoaded && Tables.SurpriseGiftProducts.Any(pack => pack.ProductId == productId))
        {
            // The manager stamps lastBuy before it calls this, which lets ResetNextState recognise
            // the taking when it chooses the pause.
            StopActivity();
        }
    }

    protected override bool CheckCurrentActivitySpecialCondition()
    {
        // Only the first question to this instance can admit a new appearance. Later ones just
        // keep a running one going, so a date that falls due during play waits until the
        // activities are built again.
        if (wasConditionAsked)
        {
            return IsRunning();
        }

        wasConditionAsked = true;
        return !GameEntry.User.isFreshManSaleNew || FinishedFreshManSale is not null;
    }

    protected override void InitActivityConfig()
    {
        if (IsRunning())
        {
            ActivityDuration = Config.RepeatDuration;
        }

        CheckFirstCondition();
    }

    protected override bool StartActivity()
    {
        var earliest = LastTaking.AddDays(CellText.Int(Tables.SurpriseGift[(int)SurpriseGiftPause.AfterTaking].Data));
        var now = Utils.GetTimeNowDT();
        // Any taking holds the gift back. If the pause is 3 days, the last taking was on day 10
        // and the start was due on day 12, the start moves to day 13: on day 12 nothing begins,
        // while on day 14 the run goes ahead with the first pack, as Level is now 0.
        if (StartTime < earliest)
        {
            Schedule(earliest);
            Level = 0;
            if (earliest > now)
            {
                return false;
            }
        }

        Status = StartedStatus;
        UserActivityData.PeriodStartUTC = StartTime;
        BeginRun(now);
        Level = Level > 0 ? LaterPack : FirstPack;
        ContinueActivity();
        return true;
    }

    protected override void ContinueActivity()
    {
        ActivityDuration = Config.RepeatDuration;
        IntoMainView();
        Fire(new SurpriseGiftStateEventArgs());
    }

    protected override void StopActivity()
    {
        Fire(new SurpriseGiftStateEventArgs());
        ResetNextState(UserActivityData.StartTimeUTC);
    }

    protected override void ResetCustomData() => ClearCustomDataByKey(ActivityKey.LastPopTime);

    /// <summary>Schedules the first appearance, which for a new player has to wait for the end of the newcomer sale.</summary>
    private void CheckFirstCondition()
    {
        if (UserActivityData.customData is null)
        {
            WriteNumber(ActivityKey.FirstTime, Utils.GetTimeNow(), changeVersion: true);
        }

        var from = GameEntry.User.isFreshManSaleNew ? FinishedFreshManSale?.FinishTimeUTC : Utils.GetTimeNowDT();
        // A null date means that the newcomer sale isn't over; nothing is scheduled then, and the
        // next initialisation tries again. Once Init is set, the first date is never drawn a
        // second time.
        if (Has(ActivityKey.Init) || from is null)
        {
            return;
        }

        var firstTime = Utils.SecondToDateTime(ReadNumber(ActivityKey.FirstTime));
        // The pause counts from the later moment: first seen on day 1 with the sale finished on
        // day 4, it counts from day 4.
        ResetNextState(firstTime > from ? firstTime : from.Value);
        // Written after ResetNextState, which chooses the BeforeFirst pause only while this key is
        // missing.
        WriteNumber(ActivityKey.Init, 1, changeVersion: true);
    }

    private void ResetNextState(DateTime from)
    {
        // The order of the tests matters: a taking since the scheduled start, of whatever pack,
        // outweighs the question of which pack was passed over.
        var pause = !Has(ActivityKey.Init) ? SurpriseGiftPause.BeforeFirst
            : LastTaking >= StartTime ? SurpriseGiftPause.AfterTaking
            : Level == FirstPack ? SurpriseGiftPause.AfterFirstPackPassed
            : SurpriseGiftPause.AfterLaterPackPassed;
        var (a, b) = CellText.Range(Tables.SurpriseGift[(int)pause].Data);
        Status = ActivityStatus.NoStart;
        // The cell's two numbers may stand in either order: 5 and 3 become Rng.Range(3, 6).
        Schedule(from.AddDays(Rng.Range(Math.Min(a, b), Math.Max(a, b) + 1)));
    }

    /// <summary>
    /// Sets the working start time and the saved one together, so that a rebuilt activity finds the
    /// same date.
    /// </summary>
    private void Schedule(DateTime due) => StartTime = UserActivityData.StartTimeUTC = due;
}
