namespace Brindlemark.Game;

/// <summary>The track on which an area opens.</summary>
public enum AreaUnlockType
{
    None = 0,
    Normal = 1,
    OpenFromStart = 2,
    Activity = 3,
}
