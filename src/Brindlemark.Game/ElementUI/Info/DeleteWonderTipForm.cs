/*
 * Shows the picture of the element it is handed and runs the supplied callback if the player
 * confirms. Cancel and the dialog's own close skip the callback. The removal itself is the
 * callback's work, so the form needs no knowledge of how an element leaves the board.
 */
namespace Brindlemark.Game;

/// <summary>Asks before a precious element is removed.</summary>
public sealed class DeleteWonderTipForm : UGuiForm
{
    private DeleteWonderParams question = null!;
    private Image itemIcon = null!;

    protected override void Build()
    {
        var bg = Kit.Dialog(Node, 648, 420, TextId.DeleteTitle, Close).Node;
        var card = Kit.Card(bg, "Card", 560, 204).At(0, 36);
        var slot = Kit.Slot(card, "ItemBG", 180, 180).At(Anchor.Left, 102);
        itemIcon = Kit.Icon(slot, "ShopItemIcon", null, 156);
        Kit.Icon(slot, "Bin", "icon_trash", 56).At(Anchor.BottomRight, -22, 26);
        Kit.Body(card, "tip_Text", TextId.DeleteQuestion, 22).Stretch(212, 16, 20, 16);
        Kit.Button(bg, "cancelBtn", TextId.Cancel, ButtonStyle.Plain, Close, 246).At(Anchor.Bottom, -131, 88);
        Kit.Button(bg, "confirmBtn", TextId.DeleteConfirm, ButtonStyle.Danger, Confirm, 246).At(Anchor.Bottom, 131, 88);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Kept for Confirm, which runs later. User data of another type fails at this cast, and
        // null at the line below.
        question = (DeleteWonderParams)userData!;
        itemIcon.Sprite = question.DeleteElement.GetUISprite();
    }

    private void Confirm()
    {
        question.DeleteCallBack();
        Close();
    }
}
