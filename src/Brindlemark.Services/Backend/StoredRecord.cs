namespace Brindlemark.Services;

/// <summary>What the local backend holds for one account or one device. The two records stay packed as they came.</summary>
internal sealed class StoredRecord
{
    public int Level { get; set; }

    public int ActivityVersion { get; set; }

    public string? UserData { get; set; }

    public string? ActivityData { get; set; }

    /// <summary>The device that asked for the deletion. Having wiped its files, it can name no account when it cancels.</summary>
    public string? DeletedBy { get; set; }

    public DateTimeOffset DeletedAt { get; set; }
}
