namespace Brindlemark.Game;

/// <summary>The button that pays with a video, as the speed-up and jar forms use it.</summary>
internal static class VideoOffer
{
    public static TextButton Button(Node parent, string name, Action clicked, float width) =>
        Kit.Button(parent, name, "", ButtonStyle.Confirm, clicked, width).Show(TextId.WatchVideo, "icon_video");

    /// <summary>Plays a video, or says that none is ready. Both the press and the end of the video are reported.</summary>
    public static void Play(AnalyticsEvent pressed, string videoType, Action watched)
    {
        if (GameAdManager.Instance.Offer(placement: null, Finish))
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(pressed);
        }

        void Finish()
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.show_video, ("type", videoType));
            watched();
        }
    }
}
