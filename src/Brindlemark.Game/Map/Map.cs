namespace Brindlemark.Game;

/// <summary>The board.</summary>
public sealed partial class Map : MonoSingleton<Map>
{
    public static bool IsMapInitFinished => Existing is not null; // PENDING

    public static bool FingerDown => false; // PENDING
}
