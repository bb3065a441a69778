using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>Stands in for a video network: it is always ready, and plays a short animated card.</summary>
public sealed class LocalVideoClient : IRewardedVideoClient
{
    private VideoCard? playing;

    public event Action? Opened;

    public event Action? Rewarded;

    public event Action? Closed;

    public bool IsAvailable => true;

    public void Show()
    {
        if (playing is not { IsAlive: true })
        {
            playing = Canvas.CreateScreen(nameof(VideoCard)).Node.Add(new VideoCard(End));
            Opened?.Invoke();
        }
    }

    private void End(bool wasWatched)
    {
        playing = null;
        if (wasWatched)
        {
            Rewarded?.Invoke();
        }

        Closed?.Invoke();
    }
}
