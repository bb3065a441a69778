using System.Globalization;
using System.Reflection;

namespace Brindlemark.Game;

/// <summary>The settings of this build; they are the <c>AssemblyMetadata</c> items of the project file.</summary>
public static class GeneralConfig
{
    public const string gameName = "Brindlemark";

    /// <summary>Whether this is a build for the team only; nothing reads it.</summary>
    public const bool InternalBuild = false;

    /// <summary>The thread's culture when these settings were first asked for, before the game set its own.</summary>
    public static readonly CultureInfo OriginalCulture = CultureInfo.CurrentCulture;

    public static string PackageName => Setting(nameof(PackageName));

    /// <summary>The store that this build is made for.</summary>
    public static string Store => Setting(nameof(Store));

    /// <summary>The store's page for apps, which takes the package name as its id; empty while the game is in no store.</summary>
    public static string StoreLink => Setting(nameof(StoreLink));

    /// <summary>Where feedback mails go; empty for nowhere.</summary>
    public static string ContactUsEmail => Setting(nameof(ContactUsEmail));

    public static string SettingsPassPhrase => Setting(nameof(SettingsPassPhrase));

    // Settings a build may carry that the game does not read.
    public static string DesKey => Setting(nameof(DesKey));

    public static string AndroidStoreLink => Setting(nameof(AndroidStoreLink));

    public static string IOSStoreLink => Setting(nameof(IOSStoreLink));

    /// <summary>Six lower-case letters that open the developer panel, chosen by the build.</summary>
    public static string GmAccessCode => Setting(nameof(GmAccessCode));

    /// <summary>Opens the game's page in the store, if it has one.</summary>
    public static void OpenStorePage()
    {
        if (StoreLink.Length > 0)
        {
            GameEntry.Device.OpenUrl($"{StoreLink}?id={Uri.EscapeDataString(PackageName)}");
        }
    }

    private static string Setting(string name) =>
        typeof(GeneralConfig).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(item => item.Key == name)?.Value ?? "";
}
