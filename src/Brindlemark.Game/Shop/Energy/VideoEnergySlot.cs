namespace Brindlemark.Game;

/// <summary>Energy for a video, a few times a day and with a pause after each.</summary>
public sealed class VideoEnergySlot(DREnergyShop row) : LifeShopItem(row)
{
    private TextButton videoButton = null!;

    private static BmUserData User => GameEntry.User;

    public override void Refresh()
    {
        StartVideoDay();
        var hasVideosLeft = User.currentDayWatchShopTimes < Row.AdLimit;

        // Once the day's videos are spent, the last one's time tells when the next day begins, and a clock set back moves it not.
        var wait = hasVideosLeft ? Utils.SecondsOfPauseLeft(ref User.lastWatchShopADTime, Row.DurationTime) : 0;
        ShowWait(hasVideosLeft ? wait : 0);
        ShowReady(videoButton, hasVideosLeft && wait <= 0, ButtonStyle.Plain, TextId.Watch, "icon_video");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        videoButton = AddButton("VideoButton", OnClickADButton);
    }

    private void StartVideoDay()
    {
        if (Utils.IsLaterDay(User.lastWatchShopADTime, Utils.GetLocalTimeNow(), CellText.Int(Row.RefreshTime)))
        {
            User.currentDayWatchShopTimes = 0;
        }

        // A count below zero comes only from a damaged record, and must not give videos beyond the limit.
        User.currentDayWatchShopTimes = Math.Max(User.currentDayWatchShopTimes, 0);
    }

    private void OnClickADButton()
    {
        GameEntry.Sound.PlayUISound(UiSound.Click);
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.energy_store_adv);
        GameAdManager.Instance.Offer("shop_watch_video", WatchVideoFinish);
    }

    private void WatchVideoFinish()
    {
        StartVideoDay();
        User.currentDayWatchShopTimes++;
        User.lastWatchShopADTime = Utils.GetLocalTimeNow();
        User.AddPower(Goods!.EnertyReward, orgTransform: Picture.Icon.Node, bIsUITrans: true);
        ShopAnalytics.GainedEnergy("ad_chest", Goods.EnertyReward);
        Refresh();
    }
}
