using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>What a player does in the account forms.</summary>
internal static class AccountSteps
{
    public const string RequestFailed = "A backend request failed";
    public const string ReplyUnreadable = "reply cannot be read";

    public static void OpenSettings(this GameDriver game)
    {
        if (!game.IsOpen<SettingForm>())
        {
            game.Tap("settingBtn");
            game.WaitForForm<SettingForm>();
        }
    }

    public static void PressAccountButton(this GameDriver game)
    {
        game.OpenSettings();
        game.Tap("SettingForm/progressButton");
    }

    public static void SignIn(this GameDriver game, AccountEnum account = AccountEnum.Google)
    {
        game.PressAccountButton();
        game.WaitForForm<AccountSelectForm>();
        game.Tap($"Accounts/{account}/Button");
    }

    /// <summary>Waits for a form, presses one of its buttons, and lets it fade.</summary>
    public static void Answer<T>(this GameDriver game, string button = "ConfirmButton")
        where T : UGuiForm
    {
        game.WaitForForm<T>();
        game.Tap($"{typeof(T).Name}/{button}");
        game.Wait(0.5);
    }

    /// <summary>Binds a new account and takes its reward.</summary>
    public static void Bind(this GameDriver game)
    {
        game.SignIn();
        game.Answer<AccountLoginSuccessForm>();
        game.Answer<AccountRewardForm>();
    }

    /// <summary>Uploads both records, and answers whether they arrived.</summary>
    public static bool Upload(this GameDriver game)
    {
        bool? arrived = null;
        UserDataUploader.Instance.UploadAllData(showLoading: true, result => arrived = result);
        game.WaitUntil(() => arrived is not null, timeoutSeconds: 25);
        return arrived!.Value;
    }

    public static void WaitForUploadTurn(this GameDriver game) => game.FastForward(TimeSpan.FromSeconds(UserDataUploader.PeriodSeconds + 5));
}
