namespace Brindlemark.Game;

/// <summary>The base of the plain message forms: a picture, a subtitle, a text and one or two buttons.</summary>
public abstract class CommonTipsForm : UGuiForm
{
    protected Label TitleText { get; private set; } = null!;

    protected Image Picture { get; private set; } = null!;

    protected Label SubtitleText { get; private set; } = null!;

    protected Label ContentText { get; private set; } = null!;

    protected TextButton ConfirmButton { get; private set; } = null!;

    /// <summary>Shown only when the form <see cref="HasCancelButton"/>.</summary>
    protected TextButton CancelButton { get; private set; } = null!;

    protected virtual string IconName => "icon_warning";

    protected virtual bool HasCancelButton => true;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 780, 470, "", close: null);
        TitleText = dialog.Title;
        var card = Kit.Card(dialog.Node, "Card", 692, 260).At(0, 38);
        Picture = Kit.Icon(Kit.Slot(card, "Picture", 170, 170).At(Anchor.Left, 109, 2), "Icon", IconName, 124);
        // The text hangs from just below the headline, so that a short one does not float away from it.
        SubtitleText = Kit.Name(card, "Subtitle", fontSize: 24).Sized(450, 60).At(100, 48);
        ContentText = Kit.Body(card, "Content").Sized(450, 150).At(100, -51).Aligned(Align.Top);

        var buttons = Kit.Row(dialog.Node, "Buttons", spacing: 40).At(Anchor.Bottom, 0, 86);
        CancelButton = Kit.Button(buttons, "CancelButton", "", ButtonStyle.Plain, CancelButtonClicked, width: 260).Shown(HasCancelButton);
        ConfirmButton = Kit.Button(buttons, "ConfirmButton", "", ButtonStyle.Confirm, ConfirmButtonClicked, width: 260);
    }

    /// <summary>Sets the three texts by their ids; the arguments are those of the last.</summary>
    protected void Say(int title, int subtitle, int content, params object[] args)
    {
        TitleText.SetLocalizationText(title);
        SubtitleText.SetLocalizationText(subtitle);
        ContentText.SetLocalizationText(content, args);
    }

    protected virtual void ConfirmButtonClicked() => Log.Info("Confirm button clicked!");

    protected virtual void CancelButtonClicked()
    {
    }
}
