namespace Brindlemark.Game;

/// <summary>Copies the activity record to the backend, and fetches it for a device that has none.</summary>
public sealed class ActivityNetwork : MonoSingleton<ActivityNetwork>
{
    private readonly RecordUpload upload = new(NetworkConfig.UploadActivityDataAddress, FormField.ActivityData);

    public override void Init() => Node.Persistent = true;

    /// <summary>Downloads the record into its file. Whatever happens, it ends with one <see cref="GetCloudActivityEventArgs"/>.</summary>
    public void GetCloudActivity() => StartRoutine(Download());

    public void UpLoadActivity(Action<bool>? uploadComplete)
    {
        // Until the board and the activities are built, the record on hand may be one that a download is about to replace.
        if (upload.IsUploading || RecordUpload.IsForbidden || !Map.IsMapInitFinished || !GameActivityManager.Instance.InitFinished)
        {
            uploadComplete?.Invoke(false);
            return;
        }

        var saveFile = SaveSerializer.Serialize(GameActivityManager.Instance.GetActivitySaveData());
        StartRoutine(upload.Send(saveFile, arrived => uploadComplete?.Invoke(arrived)));
    }

    private static GetCloudActivityEnum Store(string body)
    {
        if (body == NetworkConfig.NoRecord)
        {
            return GetCloudActivityEnum.NoContent;
        }

        if (Wire.Read(body, (NetworkActivityEntity reply) => Wire.Unpack<ActivitySaveData>(reply.activityData)) is not { } record)
        {
            return GetCloudActivityEnum.JsonError;
        }

        GameActivityManager.Instance.ReLeaseActivityData();
        FileUtils.TryWriting(record.SaveDownloaded);
        return GetCloudActivityEnum.HasContent;
    }

    private IEnumerable<Wait> Download()
    {
        var request = Wire.Ask(NetworkConfig.UpdateActivityDataAddress);
        yield return request.Done;
        var result = Wire.Report(request, logBody: true) ? Store(request.Text) : GetCloudActivityEnum.NetworkError;
        var isSuccessful = result is GetCloudActivityEnum.NoContent or GetCloudActivityEnum.HasContent;
        GameEntry.Event.Fire(this, new GetCloudActivityEventArgs(isSuccessful, result));
    }
}
