namespace Brindlemark.Game;

/// <summary>The categories of <see cref="DebugUtils"/>.</summary>
public enum DebugType
{
    Init = 0,
    NetWork = 4,
    UI = 8,
    Other = 10,
    UserData = 11,
    Activity = 13,
    Analytics = 23,
    Facebook = 30,
}
