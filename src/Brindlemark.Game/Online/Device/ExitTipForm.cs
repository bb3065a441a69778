/*
 * Turns the shared tips dialog into a quit question: staying or the corner button only closes it,
 * while confirming also has InformTimeSystem replace the reminders, if the player allows them,
 * before the quit is requested.
 */
namespace Brindlemark.Game;

/// <summary>Asks before the back key ends the game.</summary>
public sealed class ExitTipForm : CommonTipsForm
{
    protected override string IconName => "profile_veronica";

    protected override void Build()
    {
        base.Build();
        Say(TextId.ExitTitle, TextId.ExitHeadline, TextId.ExitQuestion);
        // The styles run against the button names: staying, the cancel button, gets Confirm, and
        // quitting gets Danger.
        CancelButton.Show(TextId.ExitStay).Style = ButtonStyle.Confirm;
        ConfirmButton.Show(TextId.ExitQuit).Style = ButtonStyle.Danger;
        Kit.CloseButton(Node.Child("BG"), Close).At(Anchor.TopRight, -16, -16);
    }

    protected override void CancelButtonClicked() => Close();

    // The quit itself saves every record.
    protected override void ConfirmButtonClicked()
    {
        Close();
        InformTimeSystem.Instance.OnLoginOut();
        GameEngine.Current.RequestQuit();
    }
}
