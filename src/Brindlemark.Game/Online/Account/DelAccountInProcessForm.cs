/*
 * On opening, the form shows the days left and offers two ways out. Quitting leaves the deletion
 * mark in place, while cancelling asks the backend first and clears the mark only once the request
 * has succeeded.
 */
namespace Brindlemark.Game;

/// <summary>Stops the start-up while a deletion is pending, and asks whether to cancel it: "no" quits.</summary>
public sealed class DelAccountInProcessForm : CommonTipsForm
{
    protected override string IconName => "icon_calendar";

    protected override void Build()
    {
        // Nothing else is on the screen yet.
        Kit.Picture(Node, "Picture", "title_picture").Stretch();
        base.Build();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Whole days are counted: a request made 2 days and 5 hours ago gives 7 - 2 = 5.
        var days = AccountManager.GetLeftDelDays();
        Say(TextId.SettingsDeleteAccount, TextId.DeletePendingHeadline, TextId.DeletePending, days, days);
        // The roles are crossed here: the confirm button says no and quits, and the cancel button
        // says yes and withdraws the deletion.
        ConfirmButton.Show(TextId.DeleteNo).Style = ButtonStyle.Plain;
        CancelButton.Show(TextId.DeleteYes).Style = ButtonStyle.Confirm;
    }

    protected override void ConfirmButtonClicked() => GameEngine.Current.RequestQuit();

    protected override void CancelButtonClicked() => StartRoutine(Undelete());

    private IEnumerable<Wait> Undelete()
    {
        // Blocks input during the request, so that a second click cannot send another; it is
        // restored on failure too, for a retry.
        CanvasGroup.Interactable = false;
        var request = Wire.Ask(NetworkConfig.UndeleteAccountAddress);
        yield return request.Done;

        CanvasGroup.Interactable = true;
        if (Wire.Report(request))
        {
            AccountManager.UnmarkDeleted();
            GameEntry.Event.Fire(this, new UnDeleteAccountEventArgs());
            Close();
        }
        else
        {
            GameEntry.UI.OpenUIForm(UIFormId.NoNetTiplForm);
        }
    }
}
