using System.Globalization;

namespace Brindlemark.Game;

/// <summary>Facts about this installation that hold for the whole run.</summary>
public static class GlobalVariables
{
    /// <summary>The platform under which the backend files this game's records.</summary>
    public const string UserDataPlatform = "Android";

    public const string GooglePlayChannel = "GooglePlay";
    public const string AmazonChannel = "Amazon";

    private static readonly EngineLocal<string> InstallChannel = new(() => "");

    /// <summary>The device's id.</summary>
    public static string UID => GameEntry.Device.Id;

    public static string AppVersion => GameEntry.Services.AppVersion;

    /// <summary>The install channel; empty until the analytics services have started.</summary>
    public static string Channel
    {
        get => InstallChannel.Value;
        set => InstallChannel.Value = value;
    }

    /// <summary>A version as one number with two digits for each later part: 1.2.3 gives 10203. By default the app's own.</summary>
    public static int GetVersion(string? version = null)
    {
        version ??= AppVersion;
        var digits = string.Concat(version.Split('.').Select(part => part.PadLeft(2, '0')));
        if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        DebugUtils.ReportCustomException("版本号转换出现错误！  版本号：" + version);
        return 0;
    }
}
