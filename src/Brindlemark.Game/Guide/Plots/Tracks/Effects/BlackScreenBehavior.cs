namespace Brindlemark.Game;

/// <summary>A cut-scene's fade to black.</summary>
public sealed class BlackScreenBehavior
{
    public static bool isFirstBlackMask { get; set; } // PENDING
}
