namespace Brindlemark.Game;

/// <summary>Checks the app version with the backend.</summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    public void CheckVersion() // PENDING
    {
    }
}
