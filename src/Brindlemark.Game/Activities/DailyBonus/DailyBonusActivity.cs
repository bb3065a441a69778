namespace Brindlemark.Game;

/// <summary>Pays for signing in once a local day, in four weeks that go round. A missed day starts the week again.</summary>
public sealed class DailyBonusActivity : GameActivityBase
{
    public const int DaysPerLevel = 7;
    public const int LevelCount = 4;

    private bool wasConditionAsked;
    private IDisposable? newDayTimer;

    /// <summary>The next day to sign in for, from 0; it is 7 between the last sign-in of a week and the next refresh.</summary>
    public int Day => (int)ReadNumber(ActivityKey.Day);

    private static long Today => Utils.GetCurrentDayZeroTime();

    private static long Yesterday => Today - Utils.SecondsPerDay;

    private long LastSignIn => ReadNumber(ActivityKey.LastSignInTimeZero);

    /// <summary>What completing a week pays on top of its last day.</summary>
    public static RewardEntry[] ExtraRewardOf(int level) =>
        RewardEntry.ParseList(Tables.DailyBonusExtraRewards.Find(level + 1)?.Reward, ';');

    /// <summary>What a day of the current week pays.</summary>
    public RewardEntry[] RewardsOf(int day) =>
        RewardEntry.ParseList(Tables.DailyBonusRewards.Find((Level * DaysPerLevel) + day + 1)?.Reward, ';');

    /// <summary>
    /// Whether today has been counted. A sign-in for a later day counts too, so that a clock set back cannot have a day paid
    /// twice.
    /// </summary>
    public bool CheckTodaySignIn() => Utils.IsSameDay(LastSignIn, Today) || LastSignIn > Today;

    /// <summary>Whether the last sign-in counted for yesterday.</summary>
    public bool CheckLastSignIn() => Utils.IsSameDay(LastSignIn, Yesterday);

    /// <summary>Moves on from a completed week, or back to the start of one in which a day was missed.</summary>
    public void RefreshRewards()
    {
        if (Day >= DaysPerLevel)
        {
            WriteNumber(ActivityKey.Day, 0);
            // A level past the last, as an edited or damaged record may hold, starts the weeks again too.
            Level = Level >= LevelCount - 1 ? 0 : Level + 1;
        }
        else if (Utils.GetSubDays(LastSignIn, Today) > 1)
        {
            WriteNumber(ActivityKey.Day, 0);
            WriteNumber(ActivityKey.LastSignInTimeZero, 0);
        }
    }

    /// <summary>Counts today's sign-in; the caller pays for it. False when today has been counted already.</summary>
    public bool SignIn(int day)
    {
        if (CheckTodaySignIn())
        {
            return false;
        }

        Count(day, Today);
        Fire(new RefreshDailyBonusStateEventArgs());
        return true;
    }

    /// <summary>Counts a sign-in for yesterday, unless that or a later one has been counted.</summary>
    public bool SignInLastDay(int day)
    {
        if (CheckLastSignIn() || CheckTodaySignIn())
        {
            return false;
        }

        Count(day, Yesterday);
        return true;
    }

    public override void CheckPopUI()
    {
        if (!CheckTodaySignIn())
        {
            UIFormStateManger.Instance.PushState(UIFormStateType.DailyBonusUIFormState);
        }
    }

    public override void OnDestroy()
    {
        newDayTimer?.Dispose();
        base.OnDestroy();
    }

    protected override DateTime FirstStartTime() => Utils.GetCurrentDayZeroTimeDT();

    // Never on the player's first day. It holds only once a run: from then on the new-day timer drives the bonus.
    protected override bool CheckCurrentActivitySpecialCondition()
    {
        var isFirstAsking = !wasConditionAsked;
        wasConditionAsked = true;
        return isFirstAsking && !Utils.IsSameDay(GameEntry.User.dailyBonusFirstTime, Utils.GetLocalTimeNow());
    }

    protected override bool StartActivity()
    {
        base.StartActivity();
        Level = 0;
        Announce();
        Fire(new DailyBonusRefreshEventArgs());
        return true;
    }

    protected override void ContinueActivity()
    {
        RefreshRewards();
        Announce();
    }

    protected override void StopActivity() => Status = ActivityStatus.Finished;

    protected override void ResetCustomData() => WriteNumber(ActivityKey.Day, 0);

    private void Count(int day, long midnight)
    {
        if (day == Day)
        {
            WriteNumber(ActivityKey.Day, day + 1);
        }

        WriteNumber(ActivityKey.LastSignInTimeZero, midnight, changeVersion: true);
    }

    private void Announce()
    {
        RefreshDailyGiftTimeCountDown();
        IntoMainView();
        Fire(new DailyBonusEventArgs());
    }

    private void RefreshDailyGiftTimeCountDown()
    {
        var midnight = Utils.GetNextDayZeroTime();
        newDayTimer?.Dispose();
        newDayTimer = ReactiveUtils.Interval(1, () =>
        {
            if (Utils.GetLocalTimeNow() >= midnight)
            {
                Fire(new DailyBonusNewDayEventArgs());
                Fire(new RefreshDailyBonusStateEventArgs());
                CheckPopUI();
                RefreshDailyGiftTimeCountDown();
            }
        });
    }
}
