namespace Brindlemark.Game;

/// <summary>The saved state of the timed activities, in a file of its own.</summary>
public sealed class ActivitySaveData : AutoSaveRecord
{
    public const string FileName = "ActivitySaveData";

    public int version = 1;

    /// <summary>Keyed by the name of the activity's type.</summary>
    public OrderedDictionary<string, ActivityData> activitySaveInfo = [];

    public void Save() => FileUtils.WriteFile(FileName, SaveSerializer.Serialize(this));

    public bool Recover()
    {
        if (!FileUtils.FileExists(FileName))
        {
            Log.Info($"There is no {FileName} file yet.");
            return false;
        }

        try
        {
            SavedFields.Copy(SaveSerializer.Deserialize<ActivitySaveData>(FileUtils.ReadFile(FileName)), this);
            Log.Info("recover from local");
            return true;
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            DebugUtils.LogError(DebugType.Activity, $"{FileName} cannot be restored: {error.Message}");
            FileUtils.SetAside(FileName);
            return false;
        }
    }
}
