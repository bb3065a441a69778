namespace Brindlemark.Game;

/// <summary>Comes to life with the board's first step of a run, and then clears old step logs.</summary>
/// <remarks>The save file's backup waits until the board has been built from it: see <see cref="UserDataManager.BoardBuilt"/>.</remarks>
public sealed class LogManager : MonoSingleton<LogManager>
{
    public override void Init()
    {
        Node.Persistent = true;
        try
        {
            DeleteStepLogs();
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            DebugUtils.LogError(DebugType.UserData, $"The old step logs were not deleted: {error.Message}");
        }
    }

    /// <summary>Where cells and elements report a step. Steps are not recorded.</summary>
    public void LogGameStep(int elementid = 0, int hashCode = 0, string action = "", object? state = null)
    {
    }

    private static void DeleteStepLogs()
    {
        for (var number = 1; FileUtils.FileExists(StepLog(number)); number++)
        {
            FileUtils.DeleteFile(StepLog(number));
        }

        static string StepLog(int number) => $"game_logs._{number}.txt";
    }
}
