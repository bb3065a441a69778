namespace Brindlemark.Game;

/// <summary>Copies the player's records to the backend: every three minutes, signed in or not, and on demand.</summary>
public sealed class UserDataUploader : MonoSingleton<UserDataUploader>
{
    public const float PeriodSeconds = 180;

    private readonly RecordUpload upload = new(NetworkConfig.UpdateUserDataAddress, FormField.UserData, restsBeforePost: true);

    public override void Init()
    {
        Node.Persistent = true;
        Scheduler.Every(PeriodSeconds, () => UploadAllData(showLoading: false, null), Node);
    }

    /// <summary>
    /// Uploads the player record and then the activity record. With <paramref name="showLoading"/> the mask stays up, and
    /// the callback waits, until both are through; otherwise it hears of the first alone.
    /// </summary>
    public void UploadAllData(bool showLoading, Action<bool>? uploadComplete)
    {
        var obstacles = Obstacles().ToList();
        if (obstacles.Count > 0)
        {
            obstacles.ForEach(Log.Info);
            uploadComplete?.Invoke(false);
            return;
        }

        GameEntry.User.deviceID = GlobalVariables.UID;
        Map.Instance.StartPendingElements();
        StartRoutine(upload.Send(SaveSerializer.Serialize(GameEntry.User), OnSent));
        if (showLoading)
        {
            MaskForm.Instance.ShowLoadingMask();
        }

        void OnSent(bool arrived)
        {
            if (!arrived)
            {
                MaskForm.Instance.HideLoadingMask();
                Report(false);
            }
            else if (showLoading)
            {
                ActivityNetwork.Instance.UpLoadActivity(ActivitiesSent);
            }
            else
            {
                MaskForm.Instance.HideLoadingMask();
                Report(true);
                Log.Info("uploadComplete");
                ActivityNetwork.Instance.UpLoadActivity(null);
            }
        }

        // The mask drops before the caller hears, so that a caller who uploads again at once keeps its own mask up; a caller that
        // fails leaves the activities behind no more than the mask.
        void Report(bool arrived) => Log.Guard(arrived, result => uploadComplete?.Invoke(result));

        void ActivitiesSent(bool arrived)
        {
            MaskForm.Instance.HideLoadingMask();
            Report(arrived);
            Log.Info("UpLoadActivity finish");
        }
    }

    private IEnumerable<string> Obstacles()
    {
        (bool Holds, string Name)[] conditions =
        [
            (GMConfigManager.Instance.IsGmOpen, "IsGmOpen"),
            (!SceneLoadManager.IsActiveSceneMainScene(), "IsActiveSceneMainScene"),
            (!ProcedureMain.IsInMain(), "IsInMain"),
            (!Map.IsMapInitFinished, "!isMapInitFinished"),

            // While the player weighs the two records, neither may change on the backend.
            (CompareDataForm.isOpened, "CompareDataForm isOpened"),
            (RecordUpload.IsForbidden, "sign-in undecided or account deleted"),
            (upload.IsUploading, "_isUploading"),
        ];
        return conditions.Where(condition => condition.Holds).Select(condition => condition.Name);
    }
}
