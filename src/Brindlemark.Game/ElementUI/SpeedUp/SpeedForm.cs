/*
 * Opening the form ties it to the element's present countdown through a WatchedCountdown, and a
 * timer then refreshes the time and price until that countdown ends and the form closes. The three
 * buttons end the wait differently: the watch is used at once, the video acts when it has been
 * watched, and a diamond purchase is only noted on the press and carried out in OnClose. Each path
 * checks first that the same countdown is still running.
 */
namespace Brindlemark.Game;

/// <summary>
/// Ends an element's countdown for diamonds, the pocket watch or a video. It only reads the countdown; the element runs it.
/// </summary>
public sealed partial class SpeedForm : RefreshTimerUGuiForm
{
    private WatchedCountdown countdown = null!;
    private int costDiamond;
    private bool isFreeInTutorial;
    private bool confirm;

    private static NewUserGuideManager Guide => NewUserGuideManager.Instance;

    private Element Element => countdown.Element;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        countdown = new WatchedCountdown((Element)userData!);
        // Cleared at each opening, or a purchase confirmed earlier on this instance would be made
        // again at the next close.
        confirm = false;
        // Read once, so the price stays free even if the guide moves on to another step while the
        // form is open.
        isFreeInTutorial = Guide.IsGuideStep(GuideStepId.WonderProducing) || Guide.IsGuideStep(GuideStepId.FreeSpeedUp);
        picture.Sprite = Element.GetUISprite();
        StartRefreshTimer(RefreshTime);
        // Fills in the time and price at once instead of waiting for the timer. The timer is
        // started first because this call stops it when no time is left.
        RefreshTime();

        quickWorkerButton.OfferWatch(Element.ElementState is
            ElementState.Collecting or ElementState.Repairing or ElementState.Lock or ElementState.UnLocking or ElementState.Removeing);
        if (quickWorkerButton.Node.Active)
        {
            ReportGuideStep(GuideStepId.OpenSpeedForm, "OpenSpeedForm");
        }

        // Called by hand for the first layout, and only after the watch button is settled, since
        // the layout depends on both buttons.
        OnAdSpeedUpStateChange();
        Element.OnAdSpeedUpStateChangeEvent += OnAdSpeedUpStateChange;
        if (Element.IsOnShowAdSpeedUp)
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.ad_speed_up_bubble_click);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Element.OnAdSpeedUpStateChangeEvent -= OnAdSpeedUpStateChange;
        base.OnClose(isShutdown, userData);
        // A countdown that ran out after the press costs nothing, and neither does a shutdown.
        if (confirm && !isShutdown && countdown.IsRunning)
        {
            PayAndFinish();
        }
    }

    /// <summary>
    /// Null leaves a purchase out of the spend report only; PayAndFinish still takes the diamonds
    /// and ends the countdown.
    /// </summary>
    private static string? PurchaseName(ElementState state) => state switch
    {
        ElementState.Cooling => "speedup_cooling",
        ElementState.UnLocking => "speedup_build",
        ElementState.Collecting => "speedup_collect",
        _ => null,
    };

    private void RefreshTime()
    {
        var seconds = countdown.SecondsLeft;
        timeText.Text = GameEntry.UtilityTools.TimeConversion(seconds);
        if (seconds <= 0)
        {
            CloseRefreshTimer();
            Close();
            return;
        }

        // Above the free limit, 3600 seconds count as 61 started minutes: 0.304 × 61^0.8 is about
        // 8.15, which rounds up to 9 diamonds.
        costDiamond = isFreeInTutorial ? 0 : SpeedUpPrice.Of(seconds);
        confirmButton.ShowPrice(costDiamond);
    }

    private void OnAdSpeedUpStateChange()
    {
        adSpeedUpButton.Shown(Element.IsOnShowAdSpeedUp);
        RefreshViewLayout();
    }

    private void OnConfirmButtonClick()
    {
        if (UserDataManager.Instance.CheckDiamond(costDiamond))
        {
            confirm = true;
            ReportGuideStep(GuideStepId.FreeSpeedUp, "SpeedForm|confirm");
            Element.UnSelect();
            Close();
        }
    }

    private void PayAndFinish()
    {
        GameEntry.User.AddDiamond(-costDiamond);
        UserDataManager.Instance.AddBuySpeedupCostDiamondCount(costDiamond);
        if (PurchaseName(Element.ElementState) is { } purchase)
        {
            SpendReport.Diamonds(purchase, costDiamond);
        }

        Element.CountDownTimeOver();
    }

    private void OnClickCheckQuickWorker()
    {
        if (countdown.IsRunning)
        {
            ElementGenerator.Instance.GetTimeWatch()?.UsePocketWatch(Element);
        }

        Close();
        ReportGuideStep(GuideStepId.QuickWorker, "Layout|QuickWorkerButton");
    }

    private void OnClickAdSpeedUpBtn()
    {
        PlayCommonButtonSound();
        Element.OnWatchSpeedUpElementAd();
        // Kept in a local because the field is replaced if the form opens for another element
        // before the video ends.
        var watched = countdown;
        VideoOffer.Play(AnalyticsEvent.ad_speed_up_btn_click, "ad_speed_up_build_finish", () => WatchVideoFinish(watched));
    }

    private void WatchVideoFinish(WatchedCountdown watched)
    {
        AdSpeedUpMgr.Instance.WatchSpeedUpAd();
        if (watched.IsRunning)
        {
            // The time is gone from now on, so that neither a quit nor another purchase during the animation counts it.
            var seconds = (int)watched.SecondsLeft;
            // The seconds for the animation are read before this line, as SecondsLeft gives 0 from
            // here on.
            watched.Element.CountDownTime = 0;
            watched.Element.TimerForm.ShowSpeedProductTimeAnim(seconds, 0, null);
        }

        Close();
    }

    private void ReportGuideStep(int step, string action)
    {
        // Fires only while the guide stands on this step, so callers can report without asking
        // first.
        if (Guide.IsGuideStep(step))
        {
            GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, action));
        }
    }
}
