/*
 * Shows a card for each kind of account, whose button starts that provider's sign-in. The form
 * does not handle the sign-in's result itself: it stays open until an AccountCouldDataEventArgs
 * arrives, or the player closes it.
 */
namespace Brindlemark.Game;

/// <summary>Offers the kinds of account to sign in with.</summary>
public sealed class AccountSelectForm : UGuiForm
{
    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 720, 540, TextId.SettingsSignIn, Close).Node;
        Kit.Icon(panel, "Cloud", "icon_cloud_save", 104).At(-250, 156);
        Kit.Body(panel, "Subtitle", TextId.SignInSubtitle).Sized(490, 96).At(62, 154).Aligned(Align.Left);

        var accounts = Kit.Row(panel, "Accounts", spacing: 24).At(0, -66);
        AddAccount(accounts, AccountEnum.Google, () => QvGooglePlayHelper.Instance.Login(autoLogin: false));
        AddAccount(accounts, AccountEnum.Facebook, () => QvFacebookHelper.Instance.LoginWithFacebook());
        // The Apple card is built but inactive, so its place in the row and its handler exist
        // without being offered.
        AddAccount(accounts, AccountEnum.Apple, () => QvAppleHelper.Instance.LoginWithApple()).Active = false;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Listen<AccountCouldDataEventArgs>(_ => Close());
    }

    private static Node AddAccount(Node row, AccountEnum account, Action signIn)
    {
        var look = AccountLook.Of(account);
        var card = Kit.Card(row, account.ToString(), 304, 310);
        Kit.Icon(Kit.Slot(card, "Picture", 272, 196).At(0, 42), "Icon", look.Icon, 140);
        Kit.Button(card, "Button", look.ButtonText, ButtonStyle.Confirm, OnClick, width: 272).At(Anchor.Bottom, 0, 54);
        return card;

        void OnClick()
        {
            // The undecided test comes first, so while a choice of record is pending a click does
            // nothing and shows no network tip.
            if (!AccountBinding.IsUndecided && NetworkChecker.CheckNetworkConnection(noNetworkTips: true))
            {
                signIn();
            }
        }
    }
}
