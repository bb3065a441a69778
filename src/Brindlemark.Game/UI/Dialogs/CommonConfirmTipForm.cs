/*
 * Build lays the dialog out once with empty captions, and OnOpen fills it from a
 * CommonConfirmTipParams. The button handlers read the question field only when pressed, so they
 * answer for the latest opening. A press runs its callback and then closes, while the dialog's own
 * close action goes straight to Close. Each valid opening also starts CapCost, which refits the
 * confirm label.
 */
namespace Brindlemark.Game;

/// <summary>Asks a question with two buttons. Closing it any other way answers neither.</summary>
public sealed class CommonConfirmTipForm : UGuiForm
{
    private const float ButtonX = 146;
    private const float ButtonY = -93.42f;

    /// <summary>The room that the confirm button has for a price beside its icon.</summary>
    private const int CostWidth = 178;

    private CommonConfirmTipParams? question;
    private Label titleText = null!;
    private Label describeText = null!;
    private TextButton confirmBtn = null!;
    private TextButton cancelBtn = null!;
    private TextBestFit costFit = null!;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 640, 350, "", Close, closeOnDim: true);
        titleText = dialog.Title;
        describeText = Kit.Body(Kit.Card(dialog.Node, "Card", 552, 148).At(0, 34), "Text", fontSize: 22).Stretch(20);
        confirmBtn = Kit.Button(dialog.Node, "ConfirmButton", "", ButtonStyle.Confirm, () => Answer(question?.confirmCallback), width: 250);
        cancelBtn = Kit.Button(dialog.Node, "CancelButton", "", ButtonStyle.Plain, () => Answer(question?.cancelCallback), width: 250);
        costFit = TextBestFit.On(confirmBtn.Label, CostWidth);
    }

    protected override void OnOpen(object? userData)
    {
        // This must come first: it clears IsClosing and starts the fade-in, which would undo a
        // Close made before it.
        base.OnOpen(userData);
        question = userData as CommonConfirmTipParams;
        if (question is null)
        {
            Log.Error("参数类型传错了！！！");
            Close();
            return;
        }

        titleText.SetLocalizationText(question.title);
        describeText.SetLocalizationText(question.content);
        confirmBtn.Show(question.confirmBtnText).Icon = question.leftIcon;
        cancelBtn.Show(question.cancleBtnText).Icon = question.rightIcon;
        confirmBtn.Style = question.leftIcon is null ? ButtonStyle.Confirm : ButtonStyle.Pay;

        // RightConfirm puts confirm at x 146 and cancel at -146; any other value swaps them.
        var confirmX = question.formType == CommonConfirmFormType.RightConfirm ? ButtonX : -ButtonX;
        confirmBtn.At(confirmX, ButtonY);
        cancelBtn.At(-confirmX, ButtonY);

        // The cost is capped once it has been laid out, by a routine that outlives the form.
        confirmBtn.Label.Node.Get<ContentFitter>()!.Enabled = true;
        Routine.Start(CapCost());
    }

    private IEnumerable<Wait> CapCost()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        costFit.Reset();
        Layout.Rebuild(costFit.Node.Parent!);
    }

    private void Answer(Action? callback)
    {
        // The callback runs while the form is still open. If it closes the form itself, the Close
        // below returns at once.
        Log.Guard(callback);
        Close();
    }
}
