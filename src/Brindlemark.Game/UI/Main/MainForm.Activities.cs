/*
 * Ties the activity buttons of the main screen to game events and answers some of their clicks.
 * SetActivityBtnActiveSelf brings the buttons up to date in one pass, and the listeners then redo
 * a single button when its event comes. The gift and pass buttons work out their own visibility in
 * Refresh; the new player's sale and the daily bonus are switched from here instead.
 */
namespace Brindlemark.Game;

public sealed partial class MainForm
{
    private void ListenToActivities()
    {
        Listen<FreshManSaleEventArgs>(e => ShowFreshManSale(e.isOpen));
        // Only restarts the clock; whether the button shows is left to ShowFreshManSale.
        Listen<FreshManTimeCountDownEventArgs>(_ => freshManGift.StartCountdown());
        Listen<SaleGiftStateEventArgs>(_ => saleGift.Refresh());
        Listen<SurpriseGiftStateEventArgs>(_ => surpriseGift.Refresh());
        Listen<EnergyPassStateEventArgs>(_ => energyPass.Refresh());
        Listen<EnergyPassAddScoreFinishEventArgs>(_ => energyPass.OnScoreChanged());
        Listen<EnergyPassRefreshRedSpotEventArgs>(_ => energyPass.RefreshRedSpot());
        Listen<MergePassStateEventArgs>(_ => mergePass.Refresh());
        Listen<MergePassAddScoreFinishEventArgs>(_ => mergePass.OnScoreChanged());
        Listen<MergePassRefreshRedSpotEventArgs>(_ => mergePass.RefreshRedSpot());

        // The daily bonus has no state event, but its form shows whenever it starts or moves on.
        Listen<UIFormClosedEventArgs>(_ => RefreshDailyBonus());
    }

    private void SetActivityBtnActiveSelf()
    {
        // Before the activities are ready the buttons stay as they are, so this has to be called
        // again once InitFinished is set.
        if (!GameActivityManager.Instance.InitFinished)
        {
            return;
        }

        ShowFreshManSale(ActivityButton.IsRunning(ActivityType.FreshManSale));
        saleGift.Refresh();
        surpriseGift.Refresh();
        energyPass.Refresh();
        mergePass.Refresh();
        RefreshDailyBonus();
    }

    /// <summary>
    /// Runs after any form closes, perhaps before the activities are ready, and so asks for
    /// InitFinished itself.
    /// </summary>
    private void RefreshDailyBonus() =>
        dailyBonusBtn.Active = GameActivityManager.Instance.InitFinished && ActivityButton.IsRunning(ActivityType.DailyBonus);

    private void ShowFreshManSale(bool isOpen)
    {
        freshManGift.Node.Active = isOpen;
        if (isOpen)
        {
            // The listener in ListenToActivities answers this by starting the countdown, so it has
            // to be in place before this call.
            Fire(new FreshManTimeCountDownEventArgs());
        }
    }

    private static void OnClickFreshManSaleBtn()
    {
        GameEntry.UI.OpenUIForm(UIFormId.FreshManSaleFrom);
        var areas = AreaLockManager.Instance.GetUnlockAreaCount(AreaUnlockType.None);
        Utils.TrackFreshManSale("click_freshManGiftBtn", User.uid, User.diamond, User.energy, areas);
    }

    private static void OnClickSurpriseGiftBtn()
    {
        DataAnalyticsStaticBaseClass.LogTrackingEvent(
            AnalyticsEvent.surprise_gift_click,
            ("uid", User.uid),
            ("unlocked_area", User.unlockedArea),
            ("diamond", User.diamond),
            ("energy", User.energy));
        UIFormStateManger.Instance.PushState(UIFormStateType.SurpriseGiftUIFormState);
    }

    private static void OnClickDailyBonusBtn() => UIFormStateManger.Instance.PushState(UIFormStateType.DailyBonusUIFormState);
}
