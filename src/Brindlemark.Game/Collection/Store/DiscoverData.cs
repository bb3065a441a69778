namespace Brindlemark.Game;

/// <summary>One discovered element. Saved in the player record.</summary>
public sealed class DiscoverData
{
    public const int Unclassified = -1;
    public const int RewardWaiting = 0;

    /// <summary>Also the state of an entry that the book does not show.</summary>
    public const int RewardTaken = 1;

    public int state = Unclassified;

    /// <summary>Whether the element has been obtained in play, so that its first-time bonus is paid.</summary>
    public bool merge;
}
