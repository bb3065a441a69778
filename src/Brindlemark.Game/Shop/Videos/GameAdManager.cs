namespace Brindlemark.Game;

/// <summary>Shows rewarded videos.</summary>
public sealed partial class GameAdManager : MonoSingleton<GameAdManager>
{
    public bool IsRewardVideoLoaded() => false; // PENDING

    public void ShowRewardVideo(Action callback) // PENDING
    {
    }
}
