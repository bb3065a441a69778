/*
 * Shows the account, network, rating and exit forms. Many open directly, while the login forms are
 * reached by tapping through the account selection. The deletion notice needs a second launch of
 * the game in the same driver.
 */
namespace Brindlemark.Playtest;

/// <summary>The forms about accounts, the network, rating and leaving.</summary>
internal static class OnlineGallery
{
    [GalleryEntry]
    private static void AccountSelectForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.AccountSelectForm);

    [GalleryEntry]
    private static void AccountLoginSuccessForm(GameDriver game)
    {
        // The success form is not opened here but follows from choosing an account, and the wait
        // makes sure the button exists before the tap.
        GameEntry.UI.OpenUIForm(UIFormId.AccountSelectForm);
        game.WaitForForm<AccountSelectForm>();
        game.Tap("Accounts/Google/Button");
    }

    [GalleryEntry]
    private static void AccountRewardForm(GameDriver game)
    {
        // Continues from the entry above: once the login has raised its success form, confirming
        // it leads on to the reward.
        AccountLoginSuccessForm(game);
        game.WaitForForm<AccountLoginSuccessForm>();
        game.Tap("ConfirmButton");
    }

    [GalleryEntry]
    private static void AccountLoginFailForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.AccountLoginFailForm, AccountEnum.Facebook);

    /// <summary>
    /// The record to compare with is made up here, so no login is needed.
    /// </summary>
    [GalleryEntry]
    private static void CompareDataForm(GameDriver game) => GameEntry.UI.OpenUIForm(
        UIFormId.CompareDataForm,
        new RecordChoice(AccountEnum.Google, new BmUserData { level = 12, diamond = 148, wonderPoint = 2360, icon = "profile_john" }));

    [GalleryEntry]
    private static void DelAccountForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.DelAccountForm);

    [GalleryEntry]
    private static void DelAccountTipsForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.DelAccountTipsForm);

    [GalleryEntry]
    private static void DelAccountInProcessForm(GameDriver game)
    {
        // The mark is set before quitting, so that the next launch finds it and shows the form
        // during start-up.
        AccountManager.MarkDeleted();
        game.Quit();
        game.Launch().WaitForForm<DelAccountInProcessForm>();
    }

    [GalleryEntry]
    private static void NoNetTiplForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.NoNetTiplForm);

    [GalleryEntry]
    private static void ExitTipForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.ExitTipForm);

    [GalleryEntry]
    private static void RateForm(GameDriver game)
    {
        GameEntry.UI.OpenUIForm(UIFormId.RateForm);
        game.WaitForForm<RateForm>();
        game.Tap("Star4");
    }
}
