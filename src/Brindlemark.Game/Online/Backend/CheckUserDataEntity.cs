namespace Brindlemark.Game;

/// <summary>The backend's summary of the save that it holds.</summary>
public sealed class CheckUserDataEntity
{
    public int level;
    public int activityVersion;
}
