using System.Globalization;

namespace Brindlemark.Game;

/// <summary>
/// The game clock: the backend's time, carried forward by the real-time clock, so that setting the device's clock changes nothing.
/// Until a time has arrived it follows the device. Most code reads it through <see cref="Utils.GetTimeNow"/>.
/// </summary>
public sealed partial class TimerHelper : MonoSingleton<TimerHelper>
{
    private static readonly DateTime LatestTime = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private DateTime baseTime;
    private double baseTakenAt;
    private bool isServerTimeSetted;
    private DateTime utcNow;
    private DateTime localNow;

    /// <summary>Raised with each UTC time that is applied.</summary>
    public event Action<DateTime>? ServerTimeReceived;

    /// <summary>Whether the backend has answered since the clock last asked.</summary>
    public bool IsCurrentServerTimeSetted { get; private set; }

    /// <summary>The developer panel has moved the clock; replies are ignored for the rest of the run.</summary>
    public bool ChangeTimeByGm { get; private set; }

    /// <summary>Whole seconds between the last applied time and the one before it.</summary>
    public long ServerDiffSecond { get; private set; }

    /// <summary>The device's own Unix time, uncorrected.</summary>
    public static long GetLocalTimestamp() => Time.UtcNow.ToUnixTimeSeconds();

    public static long ToTimeStamp(DateTime time) => Utils.GetDateTimeToSeconds(time);

    public static DateTime FromTimestamp(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>The date-time as it is written, whatever zone the text names.</summary>
    public static DateTime FromUTCString(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture).DateTime;

    /// <summary>The text's moment in UTC; a text without a zone is UTC already.</summary>
    public static DateTime FromGMTString(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).UtcDateTime;

    /// <summary>
    /// A reply's moment, if the clock can run on it: no earlier than Unix time 0, which every stamp of the game counts from, and
    /// far enough from the calendar's end to be carried forward and turned into local time.
    /// </summary>
    /// <exception cref="FormatException">The text is no time, or one outside that range.</exception>
    private static DateTime ParseReply(string text)
    {
        var time = FromGMTString(text);
        return time >= DateTime.UnixEpoch && time < LatestTime
            ? time
            : throw new FormatException($"The time '{text}' lies outside the years {DateTime.UnixEpoch.Year} to {LatestTime.Year - 1}.");
    }

    public override void Init()
    {
        Node.Persistent = true;
        OnInit();
        GameEngine.Current.On(FramePhase.Clock, BeginFrame);
        RequestServerTime();
    }

    /// <summary>Seeds the clock from the device, unless the backend has been quicker.</summary>
    public void OnInit()
    {
        if (!isServerTimeSetted)
        {
            SetBase(Time.UtcNow.UtcDateTime);
        }
    }

    /// <summary>This frame's UTC time, in ticks.</summary>
    public long GetServerUtcNow() => (isServerTimeSetted ? utcNow : Time.UtcNow.UtcDateTime).Ticks;

    /// <summary>This frame's wall-clock time, in ticks.</summary>
    public long GetServerLocalNow() => localNow.Ticks;

    public DateTime GetServerTimeLocal() => Utils.ToLocalTime(new DateTime(GetServerUtcNow()));

    public DateTime GetServerTimeUTC() => baseTime.AddSeconds(Time.RealtimeSinceStartup - baseTakenAt);

    public long GetServerTimeUTCToTimestampInSeconds() => ToTimeStamp(GetServerTimeUTC());

    /// <summary>Seconds since the year 1.</summary>
    public long GetServerTimeUTCToSeconds() => GetServerTimeUTC().Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Applies a time. A text that is none applies the device's time instead and returns false.</summary>
    public bool SetServerTime(string serverTime)
    {
        Log.Info("TimerHelper.SetServerTime()");
        if (ChangeTimeByGm)
        {
            return true;
        }

        var time = Time.UtcNow.UtcDateTime;
        try
        {
            time = ParseReply(serverTime);
            isServerTimeSetted = true;
        }
        catch (FormatException error)
        {
            isServerTimeSetted = IsCurrentServerTimeSetted = false;
            Log.Error("FormatException:" + error.Message);
        }

        ServerDiffSecond = (long)(time - baseTime).TotalSeconds;
        SetBase(time);
        ServerTimeReceived?.Invoke(time);
        GameEntry.Event.Fire(this, new ServerGameTimeUpdateEventArgs());
        return isServerTimeSetted;
    }

    /// <summary>Moves the clock to a local date-time for the rest of the run.</summary>
    /// <exception cref="FormatException">
    /// The text is not a date-time, or one outside the years the clock can run on; the clock is left as it was, and server times are
    /// ignored from now on all the same.
    /// </exception>
    public void GmSetTimeNow(string text)
    {
        ChangeTimeByGm = true;
        var local = FromUTCString(text);
        if (local < DateTime.UnixEpoch.AddDays(1) || local >= LatestTime.AddDays(-1))
        {
            throw new FormatException($"The time '{text}' lies outside the years {DateTime.UnixEpoch.Year} to {LatestTime.Year - 1}.");
        }

        var target = Utils.ToUniversalTime(local);
        baseTime += target - new DateTime(GetServerUtcNow());
        Refresh();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            Refresh();
            AnnounceJump();
            RequestServerTime();
        }
    }

    private void BeginFrame()
    {
        Refresh();
        if (Time.SkippedSeconds > 0)
        {
            AnnounceJump();
        }

        ResumeRequestsIfDue();
    }

    private void AnnounceJump() => GameEntry.Event.Fire(this, new GameTimeUpdateEventArgs());

    private void SetBase(DateTime utc)
    {
        baseTime = utc;
        baseTakenAt = Time.RealtimeSinceStartup;
        Refresh();
    }

    private void Refresh()
    {
        // Converted anew each frame, so that the wall clock follows a daylight-saving change in the middle of a run.
        utcNow = GetServerTimeUTC();
        localNow = Utils.ToLocalTime(utcNow);
    }
}
