/*
 * Lays out one card per reward of a tapped kite and pays out the card whose video was watched.
 * Build makes the dialog and an empty row, and OnOpen fills that row from the open data, which the
 * later steps read from the offer field. A press on a card asks the ad manager for a video, and
 * only its callback uses up the kite, grants the reward and closes the form.
 */
namespace Brindlemark.Game;

/// <summary>Offers one of a kite's rewards for a video.</summary>
public sealed class AdFloatingObjWatchAdForm : UGuiForm
{
    internal const string AnalyticsSource = "floating_ad";

    private const float CardWidth = 210;

    private FloatingObjWatchAdFormParams offer = null!;
    private Node row = null!;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 780, 540, TextId.FloatingTitle, Close, closeOnDim: true).Node;
        Kit.Body(dialog, "DescText", TextId.FloatingOffer, 22).Sized(660, 60).At(Anchor.Top, 0, -94);
        row = Kit.Row(Kit.Well(dialog, "Shelf", 696, 360).At(Anchor.Bottom, 0, 226), "Rewards");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        offer = (FloatingObjWatchAdFormParams)userData!;
        // Cards left from an earlier opening would otherwise stand beside the new ones, with
        // buttons that still grant the old rewards.
        row.DestroyChildren();
        foreach (var reward in offer.adItems)
        {
            AddCard(reward);
        }
    }

    private static int NameOf(RewardEntry reward) => GameEntry.UtilityTools.GetItemNameId(reward.Type, reward.Id);

    private void AddCard(RewardEntry reward)
    {
        // The count is read before the new card joins the row, so an emptied row gives Reward1,
        // then Reward2, then Reward3.
        var card = Kit.Card(row, "Reward" + (row.Children.Count + 1).ToText(), CardWidth, 330);
        Kit.Name(card, "Name", NameOf(reward)).Sized(CardWidth - 16, 46).At(Anchor.Top, 0, -30);
        var picture = new GoodPicture(card, CardWidth - 24, 184, golden: !offer.isCommonRewards);
        picture.Node.At(Anchor.Top, 0, -148);
        picture.Show(reward, apart: true);
        Kit.Button(card, "WatchButton", "", ButtonStyle.Plain, () => OnClickWatchAd(reward, picture.Icon.Node), CardWidth - 24)
            .Show(TextId.Watch, "icon_video")
            .At(Anchor.Bottom, 0, 46);
    }

    private void OnClickWatchAd(RewardEntry reward, Node icon)
    {
        GameEntry.Sound.PlayUISound(UiSound.Click);
        // When no video can be offered, the click ends here and neither event below is logged.
        if (!GameAdManager.Instance.Offer(placement: null, () => WatchVideoFinish(reward, icon)))
        {
            return;
        }

        // A common reward is named before the video is reported.
        if (offer.isCommonRewards)
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(
                AnalyticsEvent.ad_floating_object, ("reward", ShopAnalytics.InEnglish(NameOf(reward))));
        }

        var placement = offer.isCommonRewards ? "ad_floating_object_common" : "ad_floating_object_good";
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.show_video, ("type", placement));
    }

    private void WatchVideoFinish(RewardEntry reward, Node icon)
    {
        // For a kite this sets the manager's count of unwatched batches back to zero, so the next
        // batches draw from the common pool again.
        offer.watchAdCallBack();

        // The console's mark of a kite's payment; a warning, since it is no fault.
        Log.Warning("FloatingObjWatchAdForm WatchVideoFinish GetReward !!!");
        // A diamond prop is paid straight into the balance, its count times the prop's own number:
        // 2 props of 5 diamonds give 10.
        if (reward.Type == ItemType.ElementProp && Tables.ElementProps[reward.Id] is { Type: (int)PropType.Diamond } prop)
        {
            GameEntry.User.AddDiamond(reward.Count * prop.Num, icon, bIsUITrans: true);
            ShopAnalytics.GainedDiamonds(AnalyticsSource, reward.Count * prop.Num);
        }
        else
        {
            // The position was copied when the kite was tapped, so the bubble does not need the
            // kite to be on the board still.
            BubbleManager.Instance.ShowBubbleOnPosition(offer.floatingObjWorldPos, reward.Type, reward.Id, reward.Count)?.PlayAni();
        }

        Close();
    }
}
