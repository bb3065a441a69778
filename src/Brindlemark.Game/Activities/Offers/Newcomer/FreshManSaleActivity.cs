/*
 * Runs the newcomer's pack from its start to its taking or its end, with start, finish and time
 * left all read from the device's UTC clock. Starting and continuing both go through Announce,
 * which leaves an action in checkPop for CheckPopUI to run. When the pack is taken, OnOfferTaken
 * finishes the activity and fires both the sale's own event and the general finish event.
 */
namespace Brindlemark.Game;

/// <summary>The one pack that welcomes a new player. It counts by the device's clock.</summary>
public sealed class FreshManSaleActivity : OfferActivity
{
    private Action? checkPop;

    public OfferRecord? Reward { get; private set; }

    public TimeSpan TimeLeft => UserActivityData.FinishTimeUTC - DeviceNow;

    private static DateTime DeviceNow => new(Time.UtcNow.UtcTicks);

    public override void CheckPopUI()
    {
        // Cleared after running, so each start or continuation of the sale leads to one pop-up
        // check at most.
        checkPop?.Invoke();
        checkPop = null;
    }

    protected internal override void OnOfferTaken(string productId)
    {
        if (productId != Reward?.ProductId)
        {
            return;
        }

        OnDestroy();
        FinishActivity();
        Fire(new FreshManSaleEventArgs(isOpen: false));
        Fire(new ActivityFinishEventArgs(Type));
    }

    protected override bool CheckCurrentActivitySpecialCondition() => GameEntry.User.isFreshManSaleNew;

    /// <summary>
    /// The last row of the table is the pack on offer; an empty table leaves Reward null.
    /// </summary>
    protected override void InitActivityConfig() =>
        Reward = Tables.FreshmanProducts.LastOrDefault() is { } row ? OfferRecord.Of(row) : null;

    protected override bool StartActivity()
    {
        Status = StartedStatus;
        UserActivityData.StartTimeUTC = DeviceNow;
        UserActivityData.FinishTimeUTC = UserActivityData.StartTimeUTC.AddHours(Config.Duration);
        Announce(PopUp);
        return true;
    }

    protected override void ContinueActivity() => Announce(Remind);

    protected override void StopActivity()
    {
        Fire(new FreshManSaleEventArgs(isOpen: false));
        Status = ActivityStatus.Finished;
    }

    protected override void OnActivityFinish(ActivityFinishEventArgs e) => FinishActivity();

    private static void PopUp() => UIFormStateManger.Instance.PushState(UIFormStateType.FreshManSaleUIFormState);

    private static void PopUpOnce(ref bool wasShown)
    {
        if (!wasShown)
        {
            wasShown = true;
            PopUp();
        }
    }

    private void Announce(Action atNextMainView)
    {
        checkPop = atNextMainView;
        IntoMainView();
        Fire(new FreshManSaleEventArgs(isOpen: true));
    }

    /// <summary>One reminder on each of the last two days.</summary>
    private void Remind()
    {
        // Whole hours are compared with the fraction cut off: 48.5 hours left counts as 48 and
        // gives the first reminder, 24.5 counts as 24 and gives the second, and 0.5 counts as 0
        // and gives none. The flags are in the player record, so a rebuilt activity doesn't repeat
        // a reminder.
        switch ((int)TimeLeft.TotalHours)
        {
            case > TimeSpan.HoursPerDay and <= 2 * TimeSpan.HoursPerDay:
                PopUpOnce(ref GameEntry.User.isFreshManSaleOpenOneTip);
                break;
            case > 0 and <= TimeSpan.HoursPerDay:
                PopUpOnce(ref GameEntry.User.isFreshManSaleOpenTwoTip);
                break;
        }
    }
}
