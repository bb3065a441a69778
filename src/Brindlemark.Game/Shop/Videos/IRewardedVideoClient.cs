namespace Brindlemark.Game;

/// <summary>The service that plays rewarded videos. It raises its events on the game's thread.</summary>
public interface IRewardedVideoClient
{
    event Action? Opened;

    /// <summary>The video was watched to its end. This may come before or after <see cref="Closed"/>.</summary>
    event Action? Rewarded;

    event Action? Closed;

    bool IsAvailable { get; }

    void Show();
}
