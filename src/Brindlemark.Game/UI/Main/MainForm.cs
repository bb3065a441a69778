/*
 * Runs the life cycle of the main screen. OnOpen registers the listeners first and then brings
 * each counter, badge and guide up to date, so a change during the opening is not missed. OnUpdate
 * renews the energy countdown, OnClose undoes the direct event subscriptions and stops the order
 * timer, and OnDestroy ends the month card ticker.
 */
namespace Brindlemark.Game;

/// <summary>The heads-up screen over the board: the player's counters and the buttons of the game's systems.</summary>
public sealed partial class MainForm : UGuiForm
{
    private static BmUserData User => GameEntry.User;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        FadeTime = 0;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RefershUnLockSystem();
        ListenToCounters();
        ListenToButtons();
        ListenToActivities();
        ListenToGuides();

        // These two are plain delegates on objects that live outside the form, so OnClose must
        // remove both; otherwise each reopening would add another call.
        GameEntry.LGlobaData.DiscoverRedPointStateChange += UpdateDiscoverRedPoint;
        ShopManager.Instance.ShopRedPointStateChange += UpdateShopRedPoint;
        UpdateDiscoverRedPoint();
        UpdateShopRedPoint();
        UpdateLifeShopRedPoint();
        UpdataPlayerIcon();

        OnRefreshUserResource();
        ShowBonusBadge(GameEntry.LGlobaData.upgradeWonderPower is { Count: > 0 });
        User.RecoverShopBubble();
        User.RecoverRewardItem();
        User.RecoverLevelUp();
        GameEntry.Sound.PlayBGMMusic();

        RefreshDailyTaskRedDot();
        RefreshFinishDailyTaskCount();
        SetActivityBtnActiveSelf();
        ResumeOrderGuide();
        ResumeProfileGuide();
        OnOrderStateChange();
        OnOrderTimeRefresh();
        RefreshOrderScore();
        OnRefreshUserDiamondCardState();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.LGlobaData.DiscoverRedPointStateChange -= UpdateDiscoverRedPoint;
        // Existing can be null, and then there is no subscription left to remove.
        ShopManager.Existing?.ShopRedPointStateChange -= UpdateShopRedPoint;
        orderTimer?.Kill();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        ShowEnergyCountdown();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        diamondCardIDisposable?.Dispose();
    }

    private void Fire(GameEventArgs message) => GameEntry.Event.Fire(this, message);
}
