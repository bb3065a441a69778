/*
 * Lays out the update letter's dialog. Build has to run before OnOpen, which writes the letter
 * into desText and has FillRewards empty and refill content.
 */
namespace Brindlemark.Game;

public sealed partial class UpdateForm
{
    private Label desText = null!;
    private Node content = null!;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 760, 570, TextId.UpdateLetterTitle, close: null).Node;
        var letter = Kit.Card(dialog, "Letter", 672, 210).At(0, 112);
        Kit.Icon(Kit.Slot(letter, "Picture", 150, 150).At(Anchor.Left, 101, 2), "Icon", "icon_mail", 116);
        desText = Kit.Body(letter, "Description").Sized(450, 170).At(88, 2).Aligned(Align.Left);
        content = Kit.Row(Kit.Well(dialog, "Rewards", 672, 148).At(0, -81), "Content");
        // Closing leads to OnClose, which makes the rewards fly.
        Kit.Button(dialog, "ConfirmButton", TextId.Confirm, clicked: Close, width: 260).At(Anchor.Bottom, 0, 80);
    }
}
