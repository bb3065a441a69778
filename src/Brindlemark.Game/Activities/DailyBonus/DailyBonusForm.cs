using static Brindlemark.Game.DailyBonusActivity;

namespace Brindlemark.Game;

/// <summary>The week of sign-in gifts. Closing it in any way signs today in; after a quit it pops up again.</summary>
public sealed partial class DailyBonusForm : UGuiForm
{
    private const float StampSeconds = 0.5f;
    private const float BarSeconds = 0.4f;
    private const float PrizeSeconds = 1;
    private const float LingerSeconds = 1;

    private DailyBonusActivity bonus = null!;
    private bool isSigning;
    private bool waitClose;

    private float Progress => (bonus.Day + (bonus.Level * DaysPerLevel)) / (float)(DaysPerLevel * LevelCount);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        bonus = GameActivityManager.Instance.GetActivityIns<DailyBonusActivity>()!;
        isSigning = waitClose = false;
        tip.Hide();
        bubble.Open(Id);
        Refresh();
        Listen<DailyBonusRefreshEventArgs>(_ => CheckNewDay());
        Listen<DailyBonusNewDayEventArgs>(_ => CheckNewDay());
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        StopRoutines();
        totalSlider.KillTweens();
        var day = bonus.Day;
        if (!isShutdown && !isSigning && bonus.SignIn(day))
        {
            HoldRewards(Hold([.. bonus.RewardsOf(day), .. PrizeDue()], days[day].Picture));
        }

        // This grants whatever is still held, so it has to come before the bubble leaves.
        base.OnClose(isShutdown, userData);
        if (bubble.Close(isShutdown, AnnounceClose) is null)
        {
            AnnounceClose();
        }
    }

    private void AnnounceClose() => GameEntry.Event.Fire(this, new DailyBonusUIFormCloseEventArgs());

    private void Refresh()
    {
        if (isSigning)
        {
            return;
        }

        bonus.RefreshRewards();
        days.ForEach(day => day.Refresh(bonus));
        weeks.ForEach(week => week.Refresh(bonus.Level));
        totalSlider.Value = Progress;
        ShowButton(isSigned: bonus.CheckTodaySignIn());
    }

    private void ShowButton(bool isSigned)
    {
        determineBtn.Shown(!isSigned);
        closeBtn.Shown(isSigned);
    }

    private void ClickCloseBtn()
    {
        if (waitClose || isSigning)
        {
            return;
        }

        waitClose = true;
        var day = bonus.Day;
        if (bonus.SignIn(day))
        {
            StartRoutine(GetRewards(day));
        }
        else
        {
            Close();
        }
    }

    /// <summary>Midnight has passed: the day that was on offer counts for yesterday.</summary>
    private void CheckNewDay()
    {
        var day = bonus.Day;
        if (!isSigning && !IsClosing && bonus.SignInLastDay(day))
        {
            StartRoutine(GetRewards(day));
        }
        else
        {
            Refresh();
        }
    }

    /// <summary>Pays a day that has just been signed, and after the seventh the week's prize, which is held until its turn.</summary>
    private IEnumerable<Wait> GetRewards(int day)
    {
        var level = bonus.Level;
        var prize = PrizeDue();
        isSigning = true;
        ShowButton(isSigned: true);
        Hold(bonus.RewardsOf(day), days[day].Picture).Grant();
        HoldRewards(Hold(prize, weeks[level].Node));
        days[day].PlaySignIn();
        yield return Wait.Seconds(StampSeconds);

        days.ForEach(each => each.Refresh(bonus));
        days.ElementAtOrDefault(day + 1)?.PlayUnlock();
        Tween.Number(totalSlider.Value, Progress, BarSeconds, value => totalSlider.Value = value, totalSlider);
        yield return Wait.Seconds(BarSeconds);

        if (prize.Length > 0)
        {
            GrantRewards();
            ActivityKit.Sparkle(weeks[level].Node);
            yield return Wait.Seconds(PrizeSeconds);

            weeks.ForEach(week => week.Refresh(level + 1));
            yield return Wait.Seconds(StampSeconds);
        }

        isSigning = false;
        Refresh();
        if (waitClose)
        {
            yield return Wait.Seconds(LingerSeconds);
            Close();
        }
    }

    private RewardEntry[] PrizeDue() => bonus.Day >= DaysPerLevel ? ExtraRewardOf(bonus.Level) : [];

    // The bubble is filled directly: an element announced to it while the form closes would arrive after it has left.
    private PendingRewards Hold(RewardEntry[] rewards, Node origin) => PendingRewards.Hold(rewards, (reward, _) =>
    {
        if (GameEntry.UtilityTools.GetReward(reward, origin, bIsUITrans: true) is { } element)
        {
            bubble.Take(element, origin.Position);
        }
    });
}
