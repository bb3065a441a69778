namespace Brindlemark.Game;

/// <summary>Decides when elements may offer a video in place of their countdown: a few times a day, with a pause after each.</summary>
public sealed class AdSpeedUpMgr : Singleton<AdSpeedUpMgr>
{
    private const int IdsPerDay = 100;

    private IDisposable? tick;

    /// <summary>A countdown must have more than this left to get the offer.</summary>
    public int adSpeedUpMinSeconds { get; } = 120;

    /// <summary>A countdown may have at most this left to get the offer.</summary>
    public int adSpeedUpMaxSeconds { get; } = 900;

    public bool IsCanAdSpeedUp { get; private set; }

    /// <summary>Speed-ups watched today.</summary>
    public int TodayAdSpeedUpTimes
    {
        get => User.todaySpeedUpTimes;
        set => User.todaySpeedUpTimes = value;
    }

    /// <summary>The local midnight, in local seconds, at which the day's count starts again.</summary>
    public long AdSpeedUpRefreshTime
    {
        get => User.adSpeedUpRefreshTime;
        set => User.adSpeedUpRefreshTime = value;
    }

    /// <summary>When the last speed-up was watched, in local seconds.</summary>
    public long PreAdSpeedUpTime
    {
        get => User.preAdSpeedUpTime;
        set => User.preAdSpeedUpTime = value;
    }

    private static BmUserData User => GameEntry.User;

    /// <summary>During play the day's count starts again a second after local midnight.</summary>
    private const long ResetAfterMidnight = 1;

    public void Init()
    {
        tick ??= GameEntry.Event.Subscribe<CountDownEventArgs>(_ => Check(ResetAfterMidnight));
        IsCanAdSpeedUp = false;
        Check(resetAfter: 0);
    }

    /// <summary>Changes with every day and every use; an element that has taken this offer is not given it again.</summary>
    public int GetCurrentSpeedUpId() => (Utils.GetLocalTimeNowDT().DayOfYear * IdsPerDay) + TodayAdSpeedUpTimes;

    /// <summary>Counts a speed-up whose video has been watched.</summary>
    public void WatchSpeedUpAd()
    {
        ElementGenerator.Instance.HideAdSpeed();
        TodayAdSpeedUpTimes++;
        PreAdSpeedUpTime = Utils.GetLocalTimeNow();
        IsCanAdSpeedUp = false;
        Check(ResetAfterMidnight);
    }

    /// <summary>Asks the board to put the bubble on every element that qualifies.</summary>
    public void ShowAdSpeedUp() => ElementGenerator.Existing?.CheckShowAdSpeed();

    /// <summary>
    /// Starts the day's count again once the reset time is <paramref name="resetAfter"/> seconds past, and opens or closes
    /// the offer. It runs every second, so a clock that jumped, as after a sleep, is caught up with at once.
    /// </summary>
    private void Check(long resetAfter)
    {
        var isNewDay = CheckRefreshAdSpeedUpTimes(resetAfter);
        CheckRefreshCanShowAdSpeedUp(isNewDay);
    }

    /// <summary>Starts the day's count again at local midnight; true when it did.</summary>
    private bool CheckRefreshAdSpeedUpTimes(long resetAfter)
    {
        var now = Utils.GetLocalTimeNow();
        KeepWithinReach(now);
        if (now - resetAfter < AdSpeedUpRefreshTime)
        {
            return false;
        }

        TodayAdSpeedUpTimes = 0;
        AdSpeedUpRefreshTime = Utils.GetNextDayZeroTime();
        return true;
    }

    /// <summary>Opens the offer while the day's count is below the limit and the pause after the last one is over.</summary>
    private void CheckRefreshCanShowAdSpeedUp(bool isNewDay)
    {
        var wasOpen = IsCanAdSpeedUp;
        IsCanAdSpeedUp = TodayAdSpeedUpTimes < Tables.Config[ConfigId.VideoSpeedUpsPerDay].DataInt
            && PreAdSpeedUpTime <= Utils.GetLocalTimeNow() - Tables.Config[ConfigId.VideoSpeedUpSeconds].DataInt;
        if (IsCanAdSpeedUp && (isNewDay || !wasOpen))
        {
            ShowAdSpeedUp();
        }
    }

    /// <summary>
    /// A record from a clock that was set back, or a damaged one, holds times ahead of now and counts below zero. The reset
    /// comes at the next midnight at the latest, a pause counts from now at the latest, and a count starts at zero.
    /// </summary>
    private void KeepWithinReach(long now)
    {
        TodayAdSpeedUpTimes = Math.Max(TodayAdSpeedUpTimes, 0);
        PreAdSpeedUpTime = Math.Min(PreAdSpeedUpTime, now);
        var midnight = Utils.GetNextDayZeroTime();
        if (AdSpeedUpRefreshTime > midnight)
        {
            AdSpeedUpRefreshTime = midnight;
        }
    }
}
