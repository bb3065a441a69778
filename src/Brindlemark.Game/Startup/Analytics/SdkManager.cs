/*
 * Runs the start-up of the tracking, attribution and app-analytics services as one routine, begun
 * by InitSDK, and keeps flags that tell the rest of the game which of them may be used.
 * TrackingServiceManager and the analytics hub read these flags through the static properties and
 * drop their reports while the flag they need is false. Each frame, Update passes on the user
 * properties that have gathered since the last one.
 */
namespace Brindlemark.Game;

/// <summary>Starts the analytics services once the player is known, and sends each frame's batch of user properties.</summary>
public sealed class SdkManager : MonoSingleton<SdkManager>
{
    private bool trackingStarted;
    private bool appAnalyticsChecked;
    private bool appAnalyticsStarted;

    /// <summary>
    /// False also while no instance exists, so asking does not need the manager to be there.
    /// </summary>
    public static bool IsTrackingInitialized => Existing?.trackingStarted == true;

    /// <summary>
    /// Tells only that the start was tried; AppAnalyticsInitSuccess tells whether it worked.
    /// </summary>
    public static bool AppAnalyticsInitFinish => Existing?.appAnalyticsChecked == true;

    public static bool AppAnalyticsInitSuccess => Existing?.appAnalyticsStarted == true;

    public static bool IsAmazonStore() => GeneralConfig.Store == GlobalVariables.AmazonChannel;

    /// <summary>Sends the user properties that describe the installation.</summary>
    public static void GetAnalysisData() => TrackingServiceManager.TriggerUserPropertyUpdate(new Dictionary<string, object?>
    {
        ["device_id"] = GameEntry.Services.Tracking.DistinctId,
        ["channel"] = GlobalVariables.Channel,
        ["os"] = GameEntry.Device.OperatingSystem,
        ["device_type"] = GameEntry.Device.Model,
    });

    public override void Init() => Node.Persistent = true;

    public void InitSDK() => StartRoutine(StartServices());

    protected override void Update() => TrackingServiceManager.SendUserPropertyUpdate();

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            GameEntry.Event.Fire(this, new TrackingInitFinishEventArgs());
        }
    }

    private IEnumerable<Wait> StartServices()
    {
        yield return Wait.NextFrame;
        DebugUtils.SendLogToServer("sdk init start");
        InitTracking();
        GameEntry.Services.Attribution.Start(GameEntry.Services.Tracking.DistinctId);
        // Set before GetAnalysisData, which sends this channel among its properties.
        GlobalVariables.Channel = IsAmazonStore() ? GlobalVariables.AmazonChannel : GlobalVariables.GooglePlayChannel;
        GetAnalysisData();
        CheckAppAnalytics();
        DebugUtils.SendLogToServer("sdk init end");
    }

    private void InitTracking()
    {
        GameEntry.Services.Tracking.Start();
        // Must be set before Login, since TrackingServiceManager drops calls while this is false
        // and the account would not reach the service.
        trackingStarted = true;
        TrackingServiceManager.Login(GameEntry.User.uid);
        DebugUtils.Log(DebugType.Analytics, "The tracking service has started.");
        GameEntry.Event.Fire(this, new TrackingInitFinishEventArgs());
    }

    private void CheckAppAnalytics()
    {
        appAnalyticsChecked = true;
        appAnalyticsStarted = GameEntry.Services.AppAnalytics.Start();
        if (appAnalyticsStarted)
        {
            DebugUtils.Log(DebugType.Init, "The app-analytics service has started.");
        }
        else
        {
            DebugUtils.LogError(DebugType.Init, "The app-analytics service cannot start.", sendToServer: true, writeLocal: true);
        }
    }
}
