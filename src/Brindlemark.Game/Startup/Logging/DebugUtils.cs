using EngineLog = Brindlemark.Engine.Log;

namespace Brindlemark.Game;

/// <summary>The game's logger: the engine's log with a category in front.</summary>
public static class DebugUtils
{
    private const string ExceptionVersion = "0.0.0";

    public static void Log(DebugType type, string message, bool sendToServer = false, bool writeLocal = false)
    {
        if (TestConfig.isEnableDebug)
        {
            EngineLog.Info(Prefix(type) + message);
        }

        Forward(type, message, sendToServer, writeLocal);
    }

    /// <remarks>
    /// The console's error line also reaches the local log file, which <see cref="NativeLogx"/> copies every error into; with
    /// <paramref name="writeLocal"/> the line with its category follows it there.
    /// </remarks>
    public static void LogError(DebugType type, string message, bool sendToServer = false, bool writeLocal = false)
    {
        if (TestConfig.isEnableDebug)
        {
            EngineLog.Error($"{type} : {message}");
        }

        Forward(type, message, sendToServer, writeLocal);
    }

    /// <summary>Raises an error when the condition fails, while debugging is on.</summary>
    public static void Assert(bool condition, string message)
    {
        if (TestConfig.isEnableDebug && !condition)
        {
            throw new InvalidOperationException(message);
        }
    }

    public static bool IsLogEnabled(DebugType type) => TestConfig.isEnableDebug;

    /// <summary>Hands every logged error to <see cref="ProcessExceptionReport"/> for the rest of the run. The game never calls it.</summary>
    public static void Init() => EngineLog.Written += ProcessExceptionReport;

    /// <summary>Shows errors on screen in test mode, and sends exceptions to the crash reporter.</summary>
    public static void ProcessExceptionReport(LogLevel level, string message, Exception? error)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        if (TestConfig.active)
        {
            GameEntry.UtilityTools.OpenTipForm(message);
        }

        var canSend = GameEntry.Device.IsNetworkReachable && SdkManager.AppAnalyticsInitSuccess;
        if (TestConfig.isCommitBugToServer && error is not null && canSend)
        {
            var uid = UserDataManager.Instance.LoadedUserData?.uid;
            var keys = new Dictionary<string, string> { ["version"] = ExceptionVersion, ["stackTrace"] = error.StackTrace ?? "" };
            GameEntry.Services.AppAnalytics.ReportError(new CrashReport(message, uid, message, keys));
        }
    }

    /// <summary>There is no log server; the line only reaches the console.</summary>
    public static void SendLogToServer(string logString) => EngineLog.Info(logString);

    /// <summary>Logs an error of the game's own and hands it to the crash reporter.</summary>
    public static void ReportCustomException(string message)
    {
        LogError(DebugType.Analytics, message, sendToServer: true, writeLocal: true);
        if (!TestConfig.active && GameEntry.Device.IsNetworkReachable)
        {
            AppAnalyticsManager.ReportWithContext(message);
        }
    }

    private static string Prefix(DebugType type) => type == DebugType.Activity ? "Activity: " : $" {type} : ";

    private static void Forward(DebugType type, string message, bool sendToServer, bool writeLocal)
    {
        if (sendToServer)
        {
            SendLogToServer(Prefix(type) + message);
        }

        if (writeLocal)
        {
            NativeLogx.AddLog2Logx(Prefix(type) + message);
        }
    }
}
