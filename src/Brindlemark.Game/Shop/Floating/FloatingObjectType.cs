namespace Brindlemark.Game;

/// <summary>The kinds of floating object; only the two that are paid with a video ever wait in the queue of their turns.</summary>
public enum FloatingObjectType
{
    Common = 0,
    DiamondAd = 1,
    CommonAd = 2,
    Diamond = 3,
}
