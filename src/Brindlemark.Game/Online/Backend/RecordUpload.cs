namespace Brindlemark.Game;

/// <summary>The upload of one kind of record. It runs one at a time, and spreads its work so that no frame stalls.</summary>
internal sealed class RecordUpload(string address, string field, bool restsBeforePost = false)
{
    public bool IsUploading { get; private set; }

    /// <summary>The account's record must not be overwritten before the player has chosen, nor come back after its deletion.</summary>
    public static bool IsForbidden => AccountBinding.IsUndecided || AccountManager.IsAccountDeleted();

    /// <summary>A routine that sends the bytes of a save file and reports whether they arrived.</summary>
    public IEnumerable<Wait> Send(byte[] saveFile, Action<bool> done)
    {
        IsUploading = true;
        var form = UserDataNetwork.GetCommonForm();
        yield return Wait.NextFrame;

        form.Add(new(field, Wire.Pack(saveFile)));
        yield return Wait.NextFrame;

        // The player's record rests a frame between packing and posting; the activities' record does not.
        if (restsBeforePost)
        {
            yield return Wait.NextFrame;
        }

        var request = GameEntry.WebRequest.Post(address, form, GameEntry.Services.UploadSeconds);
        yield return request.Done;

        IsUploading = false;
        done(Wire.Report(request, logBody: true));
    }
}
