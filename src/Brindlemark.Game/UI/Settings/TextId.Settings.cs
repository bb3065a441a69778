/*
 * Gives the settings' captions their row numbers in the language table, for code such as
 * SettingForm to pass on. The numbers leave gaps and follow no order, so none can be worked out
 * from its neighbour.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int SettingsTitle = 107001;
    public const int SettingsSupport = 107003;
    public const int SettingsLanguage = 107004;
    public const int SettingsCommunity = 107005;
    public const int SettingsNoSupport = 107012;
    public const int SettingsVersion = 107006;
    public const int SettingsPlayerId = 107008;
    public const int SettingsRate = 107009;
    public const int SettingsMusic = 107106;
    public const int SettingsSound = 107107;
    public const int SettingsSignIn = 122014;
    public const int SettingsSignOut = 122025;
    public const int SettingsDeleteAccount = 122039;
    public const int SettingsNotifications = 199010;
}
