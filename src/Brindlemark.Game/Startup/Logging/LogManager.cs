namespace Brindlemark.Game;

/// <summary>Comes to life with the board's first step of a run; it then clears old step logs and backs the save file up.</summary>
public sealed class LogManager : MonoSingleton<LogManager>
{
    public override void Init()
    {
        Node.Persistent = true;
        try
        {
            DeleteStepLogs();
            RefreshBackup();
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            DebugUtils.LogError(DebugType.UserData, $"The save file was not backed up: {error.Message}");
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

    private static void RefreshBackup()
    {
        if (UserDataManager.Instance.SaveWasDamaged)
        {
            return;
        }

        if (FileUtils.FileExists(BmUserData.FileName))
        {
            FileUtils.CopyFile(BmUserData.FileName, BmUserData.BackupFileName);
        }
        else
        {
            FileUtils.DeleteFile(BmUserData.BackupFileName);
        }
    }
}
