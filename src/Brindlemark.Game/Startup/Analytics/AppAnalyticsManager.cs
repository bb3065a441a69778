using System.Globalization;

namespace Brindlemark.Game;

/// <summary>Hands errors to the crash reporter: every logged exception, and those that the game reports itself.</summary>
public sealed class AppAnalyticsManager : MonoSingleton<AppAnalyticsManager>
{
    private const string ScriptsPatchVersion = "0.0.1";
    private const int BytesPerKilobyte = 1024;

    private static string Timestamp => Time.LocalNow.ToString("yyyy-MM-dd HH:mm:ss,fff", CultureInfo.InvariantCulture);

    /// <summary>Reports a message with the time and the size of the player's data.</summary>
    public static void ReportWithContext(string message)
    {
        var keys = new Dictionary<string, string> { ["message"] = message };
        if (UserDataManager.Instance.LoadedUserData is not null)
        {
            keys["Time"] = Timestamp;
            keys["DataLength"] = $"{DataFolderSize() / BytesPerKilobyte}KB";
            keys["ScriptsPatchVersion"] = ScriptsPatchVersion;
        }

        Report(message, keys);
    }

    public override void Init()
    {
        Node.Persistent = true;
        Log.Written += ProcessExceptionReport;
    }

    protected override void OnDestroy() => Log.Written -= ProcessExceptionReport;

    private static void Report(string message, Dictionary<string, string> keys)
    {
        if (SdkManager.AppAnalyticsInitSuccess)
        {
            var uid = UserDataManager.Instance.LoadedUserData?.uid;
            var filled = keys.Where(key => key.Key.Length > 0 && !string.IsNullOrEmpty(key.Value)).ToDictionary();
            GameEntry.Services.AppAnalytics.ReportError(new CrashReport($"Error: {uid}_{Timestamp}", uid, message, filled));
        }
    }

    private void ProcessExceptionReport(LogLevel level, string message, Exception? error)
    {
        if (level == LogLevel.Error && error is not null)
        {
            Report(message, []);
        }
    }

    /// <summary>The bytes of every file in the data folder and its subfolders; what cannot be looked at counts nothing.</summary>
    private static long DataFolderSize()
    {
        try
        {
            var folder = new DirectoryInfo(GameEngine.Current.Host.DataDirectory);
            return folder.Exists ? folder.EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length) : 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
