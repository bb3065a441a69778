namespace Brindlemark.Game;

/// <summary>The shape of every small dialog that offers one thing: its name, its picture, a question and a button.</summary>
public abstract class PurchaseForm(int title, int question) : UGuiForm
{
    protected DialogFrame Dialog { get; private set; } = null!;

    protected Label ItemName { get; private set; } = null!;

    protected GoodPicture Picture { get; private set; } = null!;

    protected TextButton ConfirmButton { get; private set; } = null!;

    /// <summary>Whether a tap beside the dialog closes it.</summary>
    protected virtual bool ClosesOnDim => false;

    protected override void Build()
    {
        Dialog = Kit.Dialog(Node, 600, 530, title, Dismiss, ClosesOnDim);
        ItemName = Kit.Name(Dialog.Node, "ItemName", fontSize: 26).Sized(480, 40).At(Anchor.Top, 0, -86);
        Picture = new GoodPicture(Dialog.Node, 260, 210, golden: true);
        Picture.Node.At(Anchor.Top, 0, -218);
        Kit.Body(Dialog.Node, "DescText", question).Sized(500, 78).At(Anchor.Bottom, 0, 162);
        ConfirmButton = Kit.Button(Dialog.Node, "ConfirmButton", "", ButtonStyle.Pay, ConfirmUnlessDoubleClicked).At(Anchor.Bottom, 0, 84);
    }

    protected abstract void Confirm();

    /// <summary>The close button.</summary>
    protected virtual void Dismiss() => Close();

    /// <summary>
    /// The dialog may come up under the pointer of a player who double clicked the good; the second click of it does not pay.
    /// </summary>
    private void ConfirmUnlessDoubleClicked()
    {
        if (!IsSecondHalfOfOpeningClick)
        {
            Confirm();
        }
    }

    protected void ShowPrice(int diamonds) => ConfirmButton.Show(diamonds.ToText(), "icon_diamond");
}
