/*
 * Shows the newcomer sale's pack and its countdown, and passes a click on the button to the
 * activity's Take. Opening and closing are announced by events.
 */
namespace Brindlemark.Game;

/// <summary>Offers the newcomer's pack.</summary>
public sealed class FreshManSaleForm : SinglePackForm
{
    /// <summary>The pack's diamonds and its energy.</summary>
    private const int Showpieces = 2;

    /// <summary>
    /// Looked up at each use, because the manager replaces its activities whenever it builds them
    /// anew.
    /// </summary>
    private static FreshManSaleActivity? Sale => GameActivityManager.Instance.GetActivityIns<FreshManSaleActivity>();

    protected override void Build()
    {
        BuildOffer(TextId.FreshManTitle, TextId.FreshManText, "backdrop_picnic", "portrait_charles", OnClickBuyBtn);
        Badge.SetLocalizationText(TextId.FreshManBadge);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowPack(Sale?.Reward, Showpieces);
        CountDown(() => Sale?.TimeLeft ?? TimeSpan.Zero);
        GameEntry.Event.Fire(this, new FreshManTimeCountDownEventArgs());
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new FreshManUIFormCloseEventArgs());
    }

    private void OnClickBuyBtn()
    {
        var user = GameEntry.User;
        var areas = AreaLockManager.Instance.GetUnlockAreaCount(AreaUnlockType.None);
        Utils.TrackFreshManSaleBuy("buy_freshManSale", user.uid, user.diamond, user.energy, areas);
        // The click is tracked before this, so refused takings are tracked too. Take refuses when
        // the sale is not on offer or the reward form is open or coming, and the form then stays
        // open.
        if (Sale is { Reward: { } pack } sale && sale.Take(pack))
        {
            Close();
        }
    }
}
