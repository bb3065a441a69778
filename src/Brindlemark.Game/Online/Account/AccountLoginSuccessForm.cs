namespace Brindlemark.Game;

/// <summary>
/// A sign-in has worked; OK goes on to settle which record is kept. Its user data is the download's outcome as a text: the
/// account kind's name, a blank and the result's name, such as "Google HasData".
/// </summary>
public sealed class AccountLoginSuccessForm : CommonTipsForm
{
    private AccountEnum account;
    private BmUserData? cloud;
    private bool confirmed;

    protected override bool HasCancelButton => false;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var (result, kind) = Outcome(userData as string);
        account = kind;
        cloud = result == CouldDataEnum.HasData ? UserDataNetwork.Instance.CloudUserData : null;
        confirmed = false;

        var look = AccountLook.Of(account);
        Picture.Sprite = Kit.Sprite(look.Icon);
        Say(TextId.SignedInTitle, look.SuccessText, cloud is null ? TextId.SignedInNew : TextId.SignedInKnown);
        ConfirmButton.Show(TextId.NoNetOk);
    }

    /// <summary>The text that tells this form how a download after sign-in ended.</summary>
    public static string Describe(CouldDataEnum result, AccountEnum account) => $"{account} {result}";

    /// <summary>Reads <see cref="Describe"/>'s text back; a name that is not known reads as none, and no record.</summary>
    private static (CouldDataEnum Result, AccountEnum Account) Outcome(string? text)
    {
        var names = (text ?? "").Split(' ');
        var account = Enum.TryParse<AccountEnum>(names[0], out var kind) && Enum.IsDefined(kind) ? kind : AccountEnum.None;
        var result = names.Length > 1 && Enum.TryParse<CouldDataEnum>(names[1], out var found) && Enum.IsDefined(found)
            ? found
            : CouldDataEnum.NoData;
        return (result, account);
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
