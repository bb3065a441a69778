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
            keys["DataLength"] = $"{GameEntry.FileSystem.List().Sum(file => file.Size) / BytesPerKilobyte}KB";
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
            GameEntry.Services.AppAnalytics.ReportError(new CrashReport($"Error: {uid}_{Timestamp}", uid, message, keys));
        }
    }

    private void ProcessExceptionReport(LogLevel level, string message, Exception? error)
    {
        if (level == LogLevel.Error && error is not null)
        {
            Report(message, []);
        }
    }
}
