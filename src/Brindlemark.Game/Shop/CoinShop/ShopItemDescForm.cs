/*
 * Shows a good's name, main reward and description in a small dialog, which is built once and
 * filled from the row passed to OnOpen.
 */
namespace Brindlemark.Game;

/// <summary>Describes a good. It is opened with the good's row.</summary>
public sealed class ShopItemDescForm : UGuiForm
{
    private DialogFrame dialog = null!;
    private GoodPicture picture = null!;
    private Label description = null!;
    private TextBestFit titleFit = null!;

    protected override void Build()
    {
        dialog = Kit.Dialog(Node, 720, 340, "", Close, closeOnDim: true);
        titleFit = TextBestFit.On(dialog.Title);
        picture = new GoodPicture(dialog.Node, 200, 200, golden: true);
        picture.Node.At(Anchor.Left, 156, -16);
        description = Kit.Body(dialog.Node, "ItemDesc", fontSize: 22).Aligned(Align.Left).Sized(384, 200).At(Anchor.Right, -244, -16);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var good = (DRShop)userData!;
        var reward = good.MainReward();
        dialog.Title.Text = LanguageManager.Text(good.GoodsName);
        StartRoutine(RefitTitle());
        picture.Show(reward);
        // An ElementBuy reward with a table row fills two places in the text: its cooldown in
        // hours, and the last piece of ProductNum. A ProductCD of 7200 seconds gives 2, and "1_3"
        // gives "3"; a ProductNum without an underscore is used whole. Other rewards get the plain
        // text.
        description.Text = reward.Type == ItemType.ElementBuy && Tables.ElementBuy.Find(reward.Id) is { } helper
            ? LanguageManager.Text(good.GoodsDes, helper.ProductCD / Utils.SecondsPerHour, helper.ProductNum.Split('_')[^1])
            : LanguageManager.Text(good.GoodsDes);
    }

    /// <summary>The title is re-fitted a frame after it is set, once it has been laid out.</summary>
    private IEnumerable<Wait> RefitTitle()
    {
        yield return Wait.NextFrame;
        titleFit.Refit();
    }
}
