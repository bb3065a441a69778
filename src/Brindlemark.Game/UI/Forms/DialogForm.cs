/*
 * Fills one prebuilt frame from a DialogParams at each opening and shows as many of the three
 * buttons as Mode asks. Each button hands its callback to Answer, which closes the form and then
 * passes the callback the UserData. Without a DialogParams the form logs an error and closes.
 */
namespace Brindlemark.Game;

/// <summary>The general dialog: a title, a message and one to three buttons, each with its own answer.</summary>
public sealed class DialogForm : UGuiForm
{
    private const float ButtonY = -93.42f;
    private const float ButtonWidth = 180;
    private const float ButtonGap = 200;

    private DialogParams? dialog;
    private Label titleText = null!;
    private Label messageText = null!;
    private TextButton confirmBtn = null!;
    private TextButton cancelBtn = null!;
    private TextButton otherBtn = null!;

    protected override void Build()
    {
        var frame = Kit.Dialog(Node, 640, 350, "", close: null);
        titleText = frame.Title;
        messageText = Kit.Body(Kit.Card(frame.Node, "Card", 552, 148).At(0, 34), "Text", fontSize: 22).Stretch(20);
        confirmBtn = Kit.Button(frame.Node, "ConfirmButton", "", ButtonStyle.Confirm, () => Answer(dialog?.OnClickConfirm), ButtonWidth);
        cancelBtn = Kit.Button(frame.Node, "CancelButton", "", ButtonStyle.Plain, () => Answer(dialog?.OnClickCancel), ButtonWidth);
        otherBtn = Kit.Button(frame.Node, "OtherButton", "", ButtonStyle.Plain, () => Answer(dialog?.OnClickOther), ButtonWidth);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        dialog = userData as DialogParams;
        if (dialog is null)
        {
            Log.Error("A dialog was opened without its questions.");
            Close();
            return;
        }

        Caption(titleText, dialog.Title);
        Caption(messageText, dialog.Message);

        // Mode is the number of buttons: confirm alone, then cancel, then the third.
        var buttons = Math.Clamp(dialog.Mode, 1, 3);
        (TextButton Button, string Text)[] shown = [(confirmBtn, dialog.ConfirmText), (cancelBtn, dialog.CancelText), (otherBtn, dialog.OtherText)];
        // The shown buttons are centred around x 0: one stands at 0, two at -100 and 100, three at
        // -200, 0 and 200. Every button's Active is set, since an earlier opening may have hidden
        // it.
        for (var i = 0; i < shown.Length; i++)
        {
            var (button, text) = shown[i];
            button.Node.Active = i < buttons;
            button.Show(text);
            button.At((i - ((buttons - 1) / 2f)) * ButtonGap, ButtonY);
        }
    }

    private static void Caption(Label label, string text) => ((Caption)text).ShowOn(label);

    private void Answer(Action<object?>? answer)
    {
        // Closing comes before the callback, so an exception in the callback cannot leave the
        // dialog open, and a callback that opens another form finds this one already closing.
        var userData = dialog?.UserData;
        Close();
        Log.Guard(() => answer?.Invoke(userData));
    }
}
