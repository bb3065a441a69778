namespace Brindlemark.Game;

/// <summary>Uploads the player's records to the backend.</summary>
public sealed partial class UserDataUploader : Singleton<UserDataUploader>
{
    public void UploadAllData(bool showLoading, Action<bool>? uploadComplete) => uploadComplete?.Invoke(false); // PENDING
}
