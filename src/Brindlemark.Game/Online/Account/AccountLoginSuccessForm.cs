namespace Brindlemark.Game;

/// <summary>A sign-in has worked; OK goes on to settle which record is kept. Its user data is the download's outcome.</summary>
public sealed class AccountLoginSuccessForm : CommonTipsForm
{
    private AccountEnum account;
    private BmUserData? cloud;
    private bool confirmed;

    protected override bool HasCancelButton => false;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var outcome = (AccountCouldDataEventArgs)userData!;
        account = outcome.accountLoginEnum;
        cloud = outcome.couldDataEnum == CouldDataEnum.HasData ? UserDataNetwork.Instance.CloudUserData : null;
        confirmed = false;

        var look = AccountLook.Of(account);
        Picture.Sprite = Kit.Sprite(look.Icon);
        Say(TextId.SignedInTitle, look.SuccessText, cloud is null ? TextId.SignedInNew : TextId.SignedInKnown);
        ConfirmButton.Show(TextId.NoNetOk);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!confirmed && !isShutdown)
        {
            AccountBinding.UndoIfUndecided();
        }
    }

    protected override void ConfirmButtonClicked()
    {
        confirmed = true;
        Close();
        AccountBinding.Confirm(account, cloud);
    }
}
