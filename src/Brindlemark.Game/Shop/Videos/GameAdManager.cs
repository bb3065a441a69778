namespace Brindlemark.Game;

/// <summary>Shows rewarded videos, and calls back once for each that was both watched to its end and closed.</summary>
public sealed class GameAdManager : MonoSingleton<GameAdManager>
{
    private IRewardedVideoClient client = null!;
    private WatchVideoFinish? finish;
    private bool rewardReceived;
    private bool adClosed;

    /// <summary>While a video covers the game, the back key is the video's.</summary>
    public bool IsShowingVideo { get; private set; }

    public override void Init()
    {
        Node.Persistent = true;
        client = GameEntry.Services.Videos;
        client.Opened += OnOpened;
        client.Rewarded += OnRewarded;
        client.Closed += OnClosed;
    }

    public bool IsRewardVideoLoaded() => client.IsAvailable;

    /// <summary>Shows a video. A show without a callback leaves the one given last in place.</summary>
    public void ShowRewardVideo(WatchVideoFinish? onFinish = null)
    {
        finish = onFinish ?? finish;
        if (client.IsAvailable)
        {
            client.Show();
        }
        else
        {
            Log.Info("No rewarded video is available.");
        }
    }

    /// <summary>What a video button does: shows a video and reports its placement, or tells the player that none is ready.</summary>
    /// <param name="placement">Null when the caller reports the video itself.</param>
    public bool Offer(string? placement, WatchVideoFinish onFinish)
    {
        if (!IsRewardVideoLoaded())
        {
            GameEntry.UtilityTools.OpenTipForm(TextId.NoVideoReady);
            return false;
        }

        if (placement is not null)
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.show_video, ("type", placement));
        }

        ShowRewardVideo(onFinish);
        return true;
    }

    protected override void OnDestroy()
    {
        client.Opened -= OnOpened;
        client.Rewarded -= OnRewarded;
        client.Closed -= OnClosed;
    }

    private void OnOpened() => (rewardReceived, adClosed, IsShowingVideo) = (false, false, true);

    private void OnRewarded()
    {
        rewardReceived = true;
        CheckReward();
    }

    private void OnClosed()
    {
        (adClosed, IsShowingVideo) = (true, false);
        CheckReward();
    }

    private void CheckReward()
    {
        if (!rewardReceived || !adClosed)
        {
            return;
        }

        var pay = finish;
        (rewardReceived, adClosed, finish) = (false, false, null);
        UserDataManager.Instance.AddWatchAdTotal(1);
        pay?.Invoke();
    }
}
