/*
 * Draws the settings from the player's record and the stored switches, and redraws them after a
 * change. Opening the form or a login runs RefreshUI, which fills everything; a click on a switch
 * changes its setting first and then runs only ShowSwitches. The account button opens the account
 * choice or starts a sign-out, which uploads, drops the sign-in and uploads again, each step
 * waiting for the one before.
 */
namespace Brindlemark.Game;

/// <summary>The player's id, the switches for music, sound and notifications, and the ways to language, support and account.</summary>
public sealed partial class SettingForm : UGuiForm
{
    private const string MusicOnSprite = "ui_team_button_long_yinxiao1";
    private const string MusicOffSprite = "ui_team_button_long_yinxiao";
    private const string AudioOnSprite = "ui_team_button_long_yinliang1";
    private const string AudioOffSprite = "ui_team_button_long_yinliang";

    /// <summary>
    /// Read anew at each use, so the form does not hold on to a record that has been replaced while
    /// it is open.
    /// </summary>
    private static BmUserData User => GameEntry.User;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Listen<AccountLoginEventArgs>(_ => RefreshUI());
        RefreshUI();
    }

    private static void ReportUploadFailure() => GameEntry.UI.OpenUIForm(UIFormId.NoNetTiplForm);

    private void RefreshUI()
    {
        progressButton.Show(User.SignInId is null ? TextId.SettingsSignIn : TextId.SettingsSignOut, "icon_cloud_save");
        accountRewardIcon.Active = !User.IsBindingAccount;
        // Follows the icon's state set just above, so these two lines must keep their order.
        progressButton.EndInset = accountRewardIcon.Active ? RewardIconInset : 0;
        playerNameText.Text = User.uid;
        playerHeadImage.Sprite = Kit.Sprite(User.Icon);
        versionText.SetLocalizationText(TextId.SettingsVersion, GlobalVariables.AppVersion);
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        var settings = GameEntry.LGlobaData;
        musicSwitch.Show(settings.OpenMusic, settings.OpenMusic ? MusicOnSprite : MusicOffSprite);
        audioSwitch.Show(settings.OpenAudio, settings.OpenAudio ? AudioOnSprite : AudioOffSprite);
        // One sprite serves both states; SettingSwitch greys it when the setting is off.
        notificationSwitch.Show(User.openNotification, "icon_bell");
    }

    private void OnMusicButtonClick()
    {
        GameEntry.LGlobaData.ChangeMusicSetting();
        GameEntry.Sound.RefreshBGMMusicMute();
        ShowSwitches();
    }

    private void OnAudioButtonClick()
    {
        GameEntry.LGlobaData.ChangeAudioSetting();
        ShowSwitches();
    }

    private void OnNotificationButtonClick()
    {
        User.openNotification = !User.openNotification;
        ShowSwitches();
    }

    private void OnProgressButtonClick()
    {
        // The same test picks the caption in RefreshUI, so the two must change together.
        if (User.SignInId is null)
        {
            GameEntry.UI.OpenUIForm(UIFormId.AccountSelectForm);
        }
        else
        {
            UserDataUploader.Instance.UploadAllData(true, SignOutAfterUpload);
        }
    }

    /// <summary>
    /// Runs once the first upload has ended. A failure leaves before the reset, so the player stays
    /// signed in.
    /// </summary>
    private void SignOutAfterUpload(bool isUploaded)
    {
        if (!isUploaded)
        {
            ReportUploadFailure();
            return;
        }

        // Signed out from here on; the button offers sign-in again once the record has gone up under the device's id.
        UserDataManager.Instance.ResetAccountAuth();
        UserDataUploader.Instance.UploadAllData(true, isUploadedAgain =>
        {
            if (isUploadedAgain)
            {
                RefreshUI();
            }
            else
            {
                ReportUploadFailure();
            }
        });
    }
}
