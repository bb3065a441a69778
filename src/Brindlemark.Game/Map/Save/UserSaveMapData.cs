namespace Brindlemark.Game;

/// <summary>The saved board.</summary>
public sealed partial class UserSaveMapData : Singleton<UserSaveMapData>
{
    public int DeleteLevelDiamond { get; set; } // PENDING
}
