/*
 * Lays out a shop card and keeps its parts in step with the state of the good it shows. The caller
 * sets the picture, calls Show, and if that returns true puts the price on the button with
 * ShowPrice. When the good can't be bought, Show itself writes the reason there in the Spent
 * style, and Press reads that style to decide whether the buy callback runs.
 */
namespace Brindlemark.Game;

/// <summary>The card on which the catalogue and the daily sale show a good.</summary>
public sealed class GoodCard
{
    public const int Width = 192;
    public const int Height = 356;

    private readonly Label name;
    private readonly Button info;
    /// <summary>
    /// Set by Show, which has to run before the info button can open a description.
    /// </summary>
    private DRShop good = null!;

    public GoodCard(Node node, Action buy, bool golden = false)
    {
        node.Sized(Width, Height).Add(new Image { Sprite = Kit.Sprite("ui_card") });
        name = Kit.Name(node, "ItemName", fontSize: 19).Sized(Width - 16, 46).At(Anchor.Top, 0, -30);
        Picture = new GoodPicture(node, Width - 24, 180, golden);
        Picture.Node.At(Anchor.Top, 0, -146);
        Hot = new HotTag(Picture.Node);
        info = Kit.IconButton(Picture.Node, "ItemDesc", "ui_info", 36, Describe).At(Anchor.TopRight, -16, -16);
        Note = Kit.Body(node, "RemainCount", fontSize: 18).Sized(Width - 20, 32).At(Anchor.Bottom, 0, 99);
        BuyButton = Kit.Button(node, "BuyButton", "", clicked: () => Press(buy), width: Width - 24).At(Anchor.Bottom, 0, 46);
    }

    public GoodPicture Picture { get; }

    public HotTag Hot { get; }

    /// <summary>The line between the picture and the button.</summary>
    public Label Note { get; }

    public TextButton BuyButton { get; }

    /// <summary>Shows the good around its picture, which the caller has set.</summary>
    /// <param name="remaining">The buys left; null for no limit.</param>
    /// <returns>Whether it can be bought, in which case the caller puts the price on the button.</returns>
    public bool Show(DRShop shown, ShopItemState state, int? remaining, int soldOutText = TextId.SoldOut)
    {
        good = shown;
        var isLocked = state == ShopItemState.Lock;
        // Null differs from 0, so a good without a limit passes; only exactly 0 left blocks an
        // open good.
        var canBuy = state == ShopItemState.None && remaining != 0;
        name.Text = isLocked ? LanguageManager.Text(TextId.FromLevel, good.BuyLevel) : LanguageManager.Text(good.GoodsName);
        info.Shown(!isLocked && good.GoodsDes != ShopRules.NoDescription);
        Note.Text = canBuy && remaining is { } left ? LanguageManager.Text(TextId.BuysLeft, left) : "";
        Picture.Count.Shown(canBuy);
        // Replaces the picture the caller has set. The lock is also exempt from the greying below.
        if (isLocked)
        {
            Picture.Show(Kit.Sprite("icon_lock"), "");
        }

        Picture.SetGray(!canBuy && !isLocked);
        if (!canBuy)
        {
            Hot.Hide();
            // A lock outranks Invalid. The sold-out text covers the rest, such as state None with
            // 0 left.
            var reason = isLocked ? TextId.GoodLocked : state == ShopItemState.Invalid ? TextId.GoodUnavailable : soldOutText;
            ShowPrice(ButtonStyle.Spent, reason);
        }

        // When true, the button still has the style of the last Show, so a card that was Spent
        // stays dead until the caller uses ShowPrice.
        return canBuy;
    }

    public void ShowPrice(ButtonStyle style, Caption text, string? icon = null) => BuyButton.Show(text, icon).Style = style;

    private void Press(Action buy)
    {
        // A running tutorial hears of the press even when the button is Spent and nothing is
        // bought.
        ShopGuide.Pressed(BuyButton.Node);
        if (BuyButton.Style != ButtonStyle.Spent)
        {
            // Set before buy runs, so that the form already knows the icon during the purchase; a
            // card outside a ShopForm skips this.
            BuyButton.Node.GetInParent<ShopForm>()?.BuyItemIcon = Picture.Icon.Node;
            buy();
        }
    }

    private void Describe() => GameEntry.UI.OpenUIForm(
        good.GoodsDes == ShopRules.ChestDescription ? UIFormId.ElementBoxDescForm : UIFormId.ShopItemDescForm, good);
}
