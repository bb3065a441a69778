namespace Brindlemark.Playtest;

public sealed partial class GameDriver
{
    private const string VideoCard = "VideoCard";

    /// <summary>Sits through the video that a button has just started.</summary>
    public void WatchVideo()
    {
        WaitFor(VideoCard);
        WaitUntil(() => !IsShown(VideoCard));
        Step(2);
    }
}
