namespace Brindlemark.Game;

/// <summary>Asks whether the account is really to be deleted, and tells the backend.</summary>
public sealed class DelAccountForm : CommonTipsForm
{
    /// <summary>"Yes" appears under the settings' button, where the second half of a double click would land on it.</summary>
    private const float ArmingSeconds = 0.6f;

    protected override string IconName => "icon_trash";

    protected override void Build()
    {
        base.Build();
        Say(TextId.SettingsDeleteAccount, TextId.DeleteHeadline, TextId.DeleteAccountQuestion);
        ConfirmButton.Show(TextId.DeleteYes).Style = ButtonStyle.Danger;
        CancelButton.Show(TextId.DeleteNo);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ConfirmButton.Interactable = false;
        UntilClosed(Scheduler.After(ArmingSeconds, () => ConfirmButton.Interactable = true));
    }

    protected override void CancelButtonClicked() => Close();

    // Not this form's routine: the backend's answer must be acted on even if Escape has closed the form meanwhile.
    protected override void ConfirmButtonClicked() => UserDataNetwork.Instance.StartRoutine(Delete());

    private static IEnumerable<Wait> Delete()
    {
        MaskForm.Instance.ShowLoadingMask();
        var request = Wire.Ask(NetworkConfig.DeleteAccountAddress);
        yield return request.Done;

        MaskForm.Instance.HideLoadingMask();
        if (Wire.Report(request))
        {
            AccountManager.MarkDeleted();
        }

        GameEntry.UI.OpenUIForm(request.Succeeded ? UIFormId.DelAccountTipsForm : UIFormId.NoNetTiplForm);
    }
}
