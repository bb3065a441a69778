namespace Brindlemark.Game;

// The activities' record travels inside the player record, so that the two files can never disagree about a claim.
public sealed partial class BmUserData
{
    /// <summary>
    /// The activities' file as it stood when this record was written, in base 64; null in saves from before it was kept.
    /// Each save writes this record first and then that file with the very same bytes, so a file that differs from the copy
    /// comes from a save that was stopped in between, and the copy, which matches what this record has paid, takes its place.
    /// </summary>
    public string? activityRecordCopy;

    /// <summary>The activities' file that goes with this record, or null when the record holds none.</summary>
    internal byte[]? ActivityRecordCopy
    {
        get
        {
            if (activityRecordCopy is not { } copy)
            {
                return null;
            }

            var bytes = new byte[copy.Length];
            if (Convert.TryFromBase64String(copy, bytes, out var length))
            {
                return bytes[..length];
            }

            // No save wrote this, so it stands for nothing: the activities' own file is all there is.
            Log.Warning("The player record's copy of the activities is not base 64 and is ignored.");
            return null;
        }
    }

    /// <summary>Takes the activities' record as it is now into this record; answers the bytes taken, or null without a record.</summary>
    /// <remarks>Without one, the copy is left as it is: it still belongs with the file, which this run has not read.</remarks>
    private byte[]? CopyActivityRecord(ActivitySaveData? activities)
    {
        if (activities?.Serialize() is not { } bytes)
        {
            return null;
        }

        activityRecordCopy = Convert.ToBase64String(bytes);
        return bytes;
    }
}
