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
            Log.Info(error.Message);
        }
    }

    public override void Init() => Log.Written += CopyError;

    protected override void OnDestroy() => Log.Written -= CopyError;

    // An exception's line already holds its stack trace.
    private void CopyError(LogLevel level, string message, Exception? error)
    {
        if (level == LogLevel.Error)
        {
            AddLog2Logx(message);
        }
    }
}
