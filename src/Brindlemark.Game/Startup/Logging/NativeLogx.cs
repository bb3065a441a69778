/*
 * Appends timestamped lines to a log file while the logo scene is current, and drops them in any
 * other scene. Lines come from direct calls to AddLog2Logx and, between Init and OnDestroy, from
 * errors written to the engine's log.
 */
namespace Brindlemark.Game;

/// <summary>Keeps "logx.txt", which records what went wrong before the main scene was reached.</summary>
public sealed class NativeLogx : MonoSingleton<NativeLogx>
{
    public const string FileName = "logx.txt";

    public static void AddLog2Logx(string txtText)
    {
        if (Scene.Current.Name != SceneLoadManager.LogoSceneName)
        {
            return;
        }

        if (FileUtils.IsFolder(FileName))
        {
            FileUtils.ReportFolder(FileName);
            return;
        }

        try
        {
            GameEntry.FileSystem.AppendText(FileName, FormattableString.Invariant($"{Time.LocalNow:yyyy-MM-dd HH:mm:ss} {txtText}\n"));
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            // Info, not Error: CopyError would send an error straight back here, to fail again.
            Log.Info(error.Message);
        }
    }

    public override void Init() => Log.Written += CopyError;

    protected override void OnDestroy() => Log.Written -= CopyError;

    // An exception goes in as two lines: what went wrong, then where.
    private void CopyError(LogLevel level, string message, Exception? error)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        var trace = error?.StackTrace;
        // A message that equals error.ToString() already holds the trace, so it is cut to type and
        // message and the trace is written once.
        AddLog2Logx(error is not null && message == error.ToString() && !string.IsNullOrEmpty(trace) ? $"{error.GetType()}: {error.Message}" : message);
        if (!string.IsNullOrEmpty(trace))
        {
            AddLog2Logx(trace);
        }
    }
}
