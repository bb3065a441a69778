namespace Brindlemark.Playtest;

/// <summary>The forms about accounts, the network, rating and leaving.</summary>
internal static class OnlineGallery
{
    [GalleryEntry]
    private static void AccountSelectForm(GameDriver game) => Open(game, UIFormId.AccountSelectForm);

    [GalleryEntry]
    private static void AccountLoginSuccessForm(GameDriver game)
    {
        Open(game, UIFormId.AccountSelectForm);
        game.WaitForForm<AccountSelectForm>();
        game.Tap("Accounts/Google/Button");
    }

    [GalleryEntry]
    private static void AccountRewardForm(GameDriver game)
    {
        AccountLoginSuccessForm(game);
        game.WaitForForm<AccountLoginSuccessForm>();
        game.Tap("ConfirmButton");
    }

    [GalleryEntry]
    private static void AccountLoginFailForm(GameDriver game) => Open(game, UIFormId.AccountLoginFailForm, AccountEnum.Facebook);

    [GalleryEntry]
    private static void CompareDataForm(GameDriver game) => Open(
        game,
        UIFormId.CompareDataForm,
        new RecordChoice(AccountEnum.Google, new BmUserData { level = 12, diamond = 148, wonderPoint = 2360, icon = "profile_john" }));

    [GalleryEntry]
    private static void DelAccountForm(GameDriver game) => Open(game, UIFormId.DelAccountForm);

    [GalleryEntry]
    private static void DelAccountTipsForm(GameDriver game) => Open(game, UIFormId.DelAccountTipsForm);

    [GalleryEntry]
    private static void DelAccountInProcessForm(GameDriver game)
    {
        AccountManager.MarkDeleted();
        game.Quit();
        game.Launch().WaitForForm<DelAccountInProcessForm>();
    }

    [GalleryEntry]
    private static void NoNetTiplForm(GameDriver game) => Open(game, UIFormId.NoNetTiplForm);

    [GalleryEntry]
    private static void ExitTipForm(GameDriver game) => Open(game, UIFormId.ExitTipForm);

    [GalleryEntry]
    private static void RateForm(GameDriver game)
    {
        Open(game, UIFormId.RateForm);
        game.WaitForForm<RateForm>();
        game.Tap("Star4");
    }

    private static void Open(GameDriver game, UIFormId form, object? userData = null)
    {
        game.SkipTutorial();
        GameEntry.UI.OpenUIForm(form, userData);
    }
}
