using System.Globalization;

namespace Brindlemark.Game;

// Asking the backend for the time: four attempts make a cycle, after which the device's clock stands in.
public sealed partial class TimerHelper
{
    public const string ServerTimePath = "/quillmoor/get_server_time.php";

    /// <summary>The preference that, set to 1, keeps the clock from asking.</summary>
    public const string UseLocalTimeKey = "UserLocalTime";

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    private const int MAX_TIME_OF_TRY = 3;
    private const float TimeOutSeconds = 7;
    private const float PauseBetweenCycles = 30;

    private int timeOfTry;

    /// <summary>After a cycle has given up: the real time from which the next may begin, once the network is reachable.</summary>
    private double? nextCycleAt;

    public bool isRequestingServerTime { get; private set; }

    public void RequestServerTime(bool retryWhenFailure = true)
    {
        IsCurrentServerTimeSetted = false;
        nextCycleAt = null;
        if (!isRequestingServerTime && Preferences.GetInt(UseLocalTimeKey) != 1)
        {
            StartRoutine(Attempt(retryWhenFailure));
        }
    }

    private IEnumerable<Wait> Attempt(bool retryWhenFailure)
    {
        isRequestingServerTime = true;
        var request = GameEntry.WebRequest.Get(ServerTimePath, TimeOutSeconds);
        yield return request.Done;
        isRequestingServerTime = false;

        if (request.Succeeded)
        {
            timeOfTry = 0;
            IsCurrentServerTimeSetted = request.Text.Trim() is { Length: > 0 } text && SetServerTime(text);
        }
        else if (retryWhenFailure)
        {
            RetryOrGiveUp();
        }
    }

    private void RetryOrGiveUp()
    {
        Log.Info($"Time request {++timeOfTry} failed; network reachable: {GameEntry.Device.IsNetworkReachable}");
        if (timeOfTry <= MAX_TIME_OF_TRY)
        {
            RequestServerTime();
            return;
        }

        timeOfTry = 0;
        SetServerTime(Time.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture));
        nextCycleAt = Time.RealtimeSinceStartup + (GameEntry.Device.IsNetworkReachable ? PauseBetweenCycles : 0);
    }

    private void ResumeRequestsIfDue()
    {
        if (nextCycleAt is null)
        {
            return;
        }

        if (!GameEntry.Device.IsNetworkReachable)
        {
            // The end of an outage is worth a try at once.
            nextCycleAt = 0;
        }
        else if (Time.RealtimeSinceStartup >= nextCycleAt)
        {
            RequestServerTime();
        }
    }
}
