/*
 * Shows an airship's diamond amount in the shared purchase dialog, with a video in place of a
 * price. OnOpen must run before the buttons are used, since they read the offer it stores. Confirm
 * only asks for the video; the diamonds are added, the airship used up and the form closed in its
 * callback.
 */
namespace Brindlemark.Game;

/// <summary>Offers an airship's diamonds for a video.</summary>
public sealed class DiamondFloatingObjWatchAdForm() : PurchaseForm(TextId.FloatingTitle, TextId.FloatingOffer)
{
    private DiamondFloatingObjWatchAdFormParams offer = null!;
    private TextBestFit titleFit = null!;

    protected override bool ClosesOnDim => true;

    protected override void Build()
    {
        base.Build();
        titleFit = TextBestFit.On(Dialog.Title);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        offer = (DiamondFloatingObjWatchAdFormParams)userData!;
        ItemName.Text = LanguageManager.Text(TextId.DiamondsName);
        Picture.Show(Kit.Sprite("pack_diamond_1"), GoodPicture.TimesApart(offer.diamondCount));
        ConfirmButton.Show(TextId.Watch, "icon_video").Style = ButtonStyle.Plain;
        titleFit.Refit();
    }

    protected override void Confirm()
    {
        GameEntry.Sound.PlayUISound(UiSound.Click);
        GameAdManager.Instance.Offer("diamond_floating_object", WatchVideoFinish);
    }

    protected override void Dismiss()
    {
        base.Dismiss();
        // The callback is optional, and the airship's manager passes none, so a dismissal there
        // tells the manager nothing.
        offer.cancelCallBack?.Invoke();
    }

    private void WatchVideoFinish()
    {
        GameEntry.User.AddDiamond(offer.diamondCount, Picture.Icon.Node, bIsUITrans: true);
        ShopAnalytics.GainedDiamonds(AdFloatingObjWatchAdForm.AnalyticsSource, offer.diamondCount);
        offer.watchAdCallBack();
        Close();
    }
}
