/*
 * Opens with a pack whose rewards Open has already recorded as pending, and shows a picture for
 * each reward line. OnOpen adopts those lines and ties each to its picture, from which
 * ShopPurchase.Grant pays it. Closing fires the event on which DiamondShopForm rebuilds its cards.
 */
namespace Brindlemark.Game;

/// <summary>Shows what a taken pack holds, and grants it on closing.</summary>
public sealed class BuyDiamondFeedBackForm : UGuiForm
{
    private DialogFrame dialog = null!;
    private Label message = null!;
    private Node row = null!;

    public static void Open(DRShop pack, bool isSuccess)
    {
        // The main reward is put first because OnOpen treats the first line as the pack's own
        // picture.
        var lines = PendingRewards.Record(pack.ExtraRewards().Prepend(pack.MainReward()));
        GameEntry.UI.OpenUIForm(UIFormId.BuyDiamondFeedBackForm, new TakenGood(pack, lines, isSuccess));
    }

    protected override void Build()
    {
        dialog = Kit.Dialog(Node, 720, 460, "", Close);
        message = Kit.Body(dialog.Node, "FeedBackContentText", fontSize: 22).Sized(600, 60).At(Anchor.Top, 0, -96);
        row = Kit.Row(dialog.Node, "Layout").At(0, 0);
        Kit.Button(dialog.Node, "ConfirmButton", TextId.PackConfirm, clicked: Close).At(Anchor.Bottom, 0, 82);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var (pack, lines, isSuccess) = (TakenGood)userData!;
        dialog.Title.Text = LanguageManager.Text(isSuccess ? TextId.PackTakenTitle : TextId.PackLostTitle);
        message.Text = LanguageManager.Text(isSuccess ? TextId.PackTaken : TextId.PackLost);

        row.DestroyChildren();
        var pictures = Array.ConvertAll(lines, line => AddPicture(new RewardEntry((ItemType)line.type, line.id, line.count)));
        // The first picture is shown again from the pack's row, in place of the plain reward. The
        // main reward guarantees that there is a first line.
        pictures[0].Show(pack, part: 0);
        // The index pairs a reward with the picture made from the same line, so lines and pictures
        // must keep the same order.
        HoldRewards(PendingRewards.Adopt(
            lines, (reward, index) => ShopPurchase.Grant(reward, pictures[index].Icon.Node, UIFormId.DiamondShopForm)));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new RefreshDiamondShopItemEventArgs());
    }

    private GoodPicture AddPicture(RewardEntry reward)
    {
        var picture = new GoodPicture(row, 180, 180, golden: true);
        picture.Show(reward);
        return picture;
    }
}
