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
    public int GetCurrentSpeedUpId() => (Utils.GetLocalTimeNowDT().DayOfYear * IdsPerDay) + User.todaySpeedUpTimes;

    /// <summary>Counts a speed-up whose video has been watched.</summary>
    public void WatchSpeedUpAd()
    {
        ElementGenerator.Instance.HideAdSpeed();
        User.todaySpeedUpTimes++;
        User.preAdSpeedUpTime = Utils.GetLocalTimeNow();
        IsCanAdSpeedUp = false;
        Check(ResetAfterMidnight);
    }

    /// <summary>
    /// Starts the day's count again once the reset time is <paramref name="resetAfter"/> seconds past, and opens or closes
    /// the offer. It runs every second, so a clock that jumped, as after a sleep, is caught up with at once.
    /// </summary>
    private void Check(long resetAfter)
    {
        var now = Utils.GetLocalTimeNow();
        KeepWithinReach(now);
        var isNewDay = now - resetAfter >= User.adSpeedUpRefreshTime;
        if (isNewDay)
        {
            User.todaySpeedUpTimes = 0;
            User.adSpeedUpRefreshTime = Utils.GetNextDayZeroTime();
        }

        var wasOpen = IsCanAdSpeedUp;
        IsCanAdSpeedUp = User.todaySpeedUpTimes < Tables.Config[ConfigId.VideoSpeedUpsPerDay].DataInt
            && User.preAdSpeedUpTime <= now - Tables.Config[ConfigId.VideoSpeedUpSeconds].DataInt;
        if (IsCanAdSpeedUp && (isNewDay || !wasOpen))
        {
            ElementGenerator.Existing?.CheckShowAdSpeed();
        }
    }

    /// <summary>
    /// A record from a clock that was set back, or a damaged one, holds times ahead of now and counts below zero. The reset
    /// comes at the next midnight at the latest, a pause counts from now at the latest, and a count starts at zero.
    /// </summary>
    private static void KeepWithinReach(long now)
    {
        User.todaySpeedUpTimes = Math.Max(User.todaySpeedUpTimes, 0);
        User.preAdSpeedUpTime = Math.Min(User.preAdSpeedUpTime, now);
        var midnight = Utils.GetNextDayZeroTime();
        if (User.adSpeedUpRefreshTime > midnight)
        {
            User.adSpeedUpRefreshTime = midnight;
        }
    }
}
