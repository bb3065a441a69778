/*
 * Opening picks the diamond or the video layout by the jar's configured cost, then starts a
 * countdown that closes the form at zero. Both buttons lead to OpenJar, which collects the reward
 * and closes the form. The jar can leave the board while the form is up, so the button handlers
 * and OpenJar check for that first.
 */
namespace Brindlemark.Game;

/// <summary>Offers what a bonus jar holds, for diamonds or for a video, while the jar lasts.</summary>
public sealed partial class ElementExtraForm : RefreshTimerUGuiForm
{
    private ElementExtra jar = null!;

    /// <summary>The form's own count, which trails the jar's by a second.</summary>
    private float time;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        jar = (ElementExtra)userData!;
        icon.Sprite = jar.GetUISprite();
        var isForDiamonds = jar.GetElementConfigCost() != 0;
        bg.Sized(Width, isForDiamonds ? BuyHeight : VideoHeight);
        adButton.Shown(!isForDiamonds);
        confirmButton.Shown(isForDiamonds).ShowPrice(jar.GetElementCost());
        sale.Active = jar.GetElementOriCost() > 0;
        oriCostText.Text = jar.GetElementOriCost().ToText();
        RefreshLabel();
        Listen<ChangLanguageEventArgs>(_ => RefreshLabel());

        time = jar.CountDownTime;
        // The callback shows the count and then lowers it: from 10, opening shows 10, the first
        // tick 10 again and the second 9. The timer starts before the direct call below, so that a
        // count already at zero can stop it.
        StartRefreshTimer(() => RefreshTime(time--));
        RefreshTime(time);
    }

    private void RefreshLabel() => descText.Text = LanguageManager.Text(TextId.JarOffer, jar.GetElementName());

    private void RefreshTime(float seconds)
    {
        if (seconds <= 0)
        {
            CloseRefreshTimer();
            Close();
            return;
        }

        timeBar.Label.Text = GameEntry.UtilityTools.TimeConversion(seconds);
        timeBar.Value = seconds / jar.GetLockTime();
    }

    private void OnConfirmButtonClick()
    {
        var price = jar.GetElementCost();
        if (!jar.IsOnBoard)
        {
            Close();
        }
        else if (UserDataManager.Instance.CheckDiamond(price))
        {
            GameEntry.User.AddDiamond(-price);
            OpenJar(jar);
            SpendReport.Diamonds("buy_extra", price);
        }
    }

    private void OnAdButtonClick()
    {
        // The callback runs later, so it holds on to this jar and not to the field, which another
        // opening would replace.
        var watched = jar;
        if (watched.IsOnBoard)
        {
            VideoOffer.Play(AnalyticsEvent.ad_extra_element_btn_click, "get_ad_extra_element", () => OpenJar(watched));
        }
        else
        {
            Close();
        }
    }

    private void OpenJar(ElementExtra opened)
    {
        // Time passes during a video, so the board is checked again here; the form closes either
        // way.
        if (opened.IsOnBoard)
        {
            opened.UnSelect();
            opened.GetReward();
        }

        Close();
    }
}
