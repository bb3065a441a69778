/*
 * Builds the settings dialog from top to bottom: the account block, a row of three switches, two
 * rows of links and the version line. Build fills the fields declared as null!, so nothing may
 * read them before it has run. The switches and most links pass their clicks to handlers or open
 * another form.
 */
namespace Brindlemark.Game;

public sealed partial class SettingForm
{
    /// <summary>
    /// With ColumnPitch this leaves a gap of 14 between buttons. Three columns span 2 * 250 + 236 =
    /// 736, the width of the account well.
    /// </summary>
    private const float ButtonWidth = 236;
    private const float ColumnPitch = 250;
    private const float DeveloperHoldSeconds = 3;
    private const float RewardIconSize = 44;
    /// <summary>
    /// Negative, so it moves the gift left from the button's top right corner. The gift then
    /// reaches 12 + 44 / 2 = 34 into the button, and RewardIconInset adds 4 to that, which makes
    /// 38.
    /// </summary>
    private const float RewardIconShift = -12;

    /// <summary>The gift stands over the sign-in button's right end; its text keeps this far from that edge.</summary>
    private const float RewardIconInset = (RewardIconSize / 2) - RewardIconShift + 4;

    private Image playerHeadImage = null!;
    private Label playerNameText = null!;
    private Label versionText = null!;
    private TextButton progressButton = null!;
    private Node accountRewardIcon = null!;
    private SettingSwitch musicSwitch = null!;
    private SettingSwitch audioSwitch = null!;
    private SettingSwitch notificationSwitch = null!;

    protected override void Build()
    {
        var panel = Kit.Dialog(new Node("Ani", Node).Stretch(), 830, 580, TextId.SettingsTitle, Close).Node;
        BuildAccount(panel);
        musicSwitch = SettingSwitch.Create(panel, "MusicButton", TextId.SettingsMusic, OnMusicButtonClick).At(-ColumnPitch, 27);
        audioSwitch = SettingSwitch.Create(panel, "AudioButton", TextId.SettingsSound, OnAudioButtonClick).At(0, 27);
        notificationSwitch = SettingSwitch.Create(panel, "NotificationButton", TextId.SettingsNotifications, OnNotificationButtonClick)
            .At(ColumnPitch, 27);

        Link(panel, "LanguageButton", TextId.SettingsLanguage, "icon_language", () => GameEntry.UI.OpenUIForm(UIFormId.SettingLanguageForm))
            .At(-ColumnPitch, -88);
        Link(panel, "SupportButton", TextId.SettingsSupport, "icon_mail", OnSupportButtonClick).At(0, -88);
        Link(panel, "RateButton", TextId.SettingsRate, "icon_star", () => GameEntry.UI.OpenUIForm(UIFormId.RateForm)).At(ColumnPitch, -88);
        // Half a pitch to either side, at -125 and 125, centres the two links of this row under
        // the three above.
        Link(panel, "FacebookButton", TextId.SettingsCommunity, "icon_heart", null).At(-ColumnPitch / 2, -164);
        Link(panel, "delAccount", TextId.SettingsDeleteAccount, "icon_trash", () => GameEntry.UI.OpenUIForm(UIFormId.DelAccountForm))
            .At(ColumnPitch / 2, -164).Style = ButtonStyle.Danger;

        versionText = Kit.Body(panel, "VersionText", fontSize: 17).Sized(600, 26).At(0, -226);
        versionText.Color = Palette.SoftText;
        versionText.Node.Add(new LongPressText(DeveloperHoldSeconds));
    }

    /// <summary>Opens the feedback mail, or says that this build has nowhere to send it.</summary>
    private static void OnSupportButtonClick()
    {
        // The pattern fails for null as well as for an empty address, so both lead to the tip.
        if (GeneralConfig.ContactUsEmail is { Length: > 0 })
        {
            Utils.SendEMail();
        }
        else
        {
            GameEntry.UtilityTools.OpenTipForm(TextId.SettingsNoSupport);
        }
    }

    private static TextButton Link(Node panel, string name, int textId, string icon, Action? clicked) =>
        Kit.Button(panel, name, textId, ButtonStyle.Plain, clicked, ButtonWidth).Show(textId, icon);

    private void BuildAccount(Node panel)
    {
        // The centre line of the block. The parts placed on the panel take their height from it,
        // so the block moves as a whole when this changes.
        const float Y = 162;
        Kit.Well(panel, "Account", 736, 120).At(0, Y);
        var frame = new Node("FrameBG", panel).Sized(104, 104).At(-304, Y);
        playerHeadImage = Kit.Icon(new Node("mask", frame), "Icon", null, 82);
        Kit.Picture(frame, "Frame", "ui_avatar_frame").Stretch();
        Kit.Name(panel, "PlayerIdText", TextId.SettingsPlayerId, 22).Sized(340, 30).At(-68, Y + 17).Aligned(Align.Left);
        playerNameText = Kit.Body(panel, "PlayerNameText", fontSize: 17).Sized(340, 26).At(-68, Y - 15).Aligned(Align.Left);
        // Markup in the text is shown as plain characters and cannot change how the label looks.
        playerNameText.RichText = false;

        // Gets no text id here, so its caption has to be set later.
        progressButton = Kit.Button(panel, "progressButton", default, ButtonStyle.Confirm, OnProgressButtonClick, 226).At(236, Y - 2);
        // The caption stays on one line, as the gift takes up part of the button's width.
        progressButton.Label.Wrap = false;
        // A child of the button, so it moves and hides with it.
        accountRewardIcon = Kit.Icon(progressButton.Node, "reword", "icon_gift", RewardIconSize)
            .At(Anchor.TopRight, RewardIconShift, 0).Node;
    }
}
