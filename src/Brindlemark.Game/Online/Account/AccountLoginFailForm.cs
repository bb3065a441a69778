namespace Brindlemark.Game;

/// <summary>A sign-in was refused or cancelled. Its user data is the <see cref="AccountEnum"/>.</summary>
public sealed class AccountLoginFailForm : CommonTipsForm
{
    protected override bool HasCancelButton => false;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var look = AccountLook.Of((AccountEnum)userData!);
        Picture.Sprite = Kit.Sprite(look.Icon);
        Say(TextId.SignInFailedTitle, look.FailureText, TextId.SignInFailedTip);
        ConfirmButton.Show(TextId.NoNetOk);
    }

    protected override void ConfirmButtonClicked() => Close();
}
