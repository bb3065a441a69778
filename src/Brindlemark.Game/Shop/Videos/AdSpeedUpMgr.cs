namespace Brindlemark.Game;

/// <summary>Offers a video in place of the rest of a countdown.</summary>
public sealed partial class AdSpeedUpMgr : Singleton<AdSpeedUpMgr>
{
    public int adSpeedUpMinSeconds { get; } = 120; // PENDING

    public int adSpeedUpMaxSeconds { get; } = 900; // PENDING

    public bool IsCanAdSpeedUp => false; // PENDING

    public int GetCurrentSpeedUpId() => 0; // PENDING

    public void Init() // PENDING
    {
    }

    public void WatchSpeedUpAd() // PENDING
    {
    }
}
