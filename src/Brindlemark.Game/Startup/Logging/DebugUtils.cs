using EngineLog = Brindlemark.Engine.Log;

namespace Brindlemark.Game;

/// <summary>The game's logger: the engine's log with a category in front.</summary>
public static class DebugUtils
{
    public static void Log(DebugType type, string message, bool sendToServer = false, bool writeLocal = false)
    {
        if (TestConfig.isEnableDebug)
        {
            EngineLog.Info(Prefix(type) + message);
        }

        Forward(type, message, sendToServer, writeLocal);
    }

    public static void LogError(DebugType type, string message, bool sendToServer = false, bool writeLocal = false)
    {
        if (TestConfig.isEnableDebug)
        {
            EngineLog.Error($"{type} : {message}");
        }

        Forward(type, message, sendToServer, writeLocal);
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
