namespace Brindlemark.Game;

/// <summary>How the download of the activity record ended.</summary>
public enum GetCloudActivityEnum
{
    None = 0,
    NetworkError = 1,
    JsonError = 2,
    NoContent = 3,
    HasContent = 4,
}
