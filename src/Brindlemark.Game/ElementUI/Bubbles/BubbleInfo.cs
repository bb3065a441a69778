namespace Brindlemark.Game;

/// <summary>The saved record of a reward bubble; the live bubble changes it in place.</summary>
public sealed class BubbleInfo(int bubbleType = BubbleInfo.Large)
{
    public const int Large = 0;
    public const int Small = 1;

    /// <summary>The world position; zero for a bubble that was never placed.</summary>
    public Vector3 pos;

    public int bubbleType = bubbleType;

    /// <summary>Released from the front.</summary>
    public List<ShopRewardInfo> RewardInfos = [];
}
