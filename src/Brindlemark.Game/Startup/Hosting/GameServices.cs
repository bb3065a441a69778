namespace Brindlemark.Game;

/// <summary>Everything outside the game that it talks to. The host hands it to <see cref="GameEntry.Start"/>.</summary>
public sealed record GameServices
{
    public required IDevice Device { get; init; }

    public required IFileStore Files { get; init; }

    /// <summary>Carries the requests to the backend.</summary>
    public required HttpMessageHandler Backend { get; init; }

    public required Uri BackendAddress { get; init; }

    public required IRewardedVideoClient Videos { get; init; }

    public required ISignInService SignIn { get; init; }

    public required INotificationService Notifications { get; init; }

    public required ITrackingService Tracking { get; init; }

    public required IAppAnalyticsService AppAnalytics { get; init; }

    public required IAttributionService Attribution { get; init; }

    /// <summary>How long a request to the backend may take, and an upload of a record.</summary>
    public float RequestSeconds { get; init; } = NetworkConfig.RequestSeconds;

    public float UploadSeconds { get; init; } = NetworkConfig.UploadSeconds;

    /// <summary>What opens the developer panel. While it is empty, nothing does.</summary>
    public string GmAccessCode { get; init; } = GeneralConfig.GmAccessCode;

    /// <summary>
    /// Whether the engine's debugger window is shown, which opens the developer panel without its code. The desktop has no
    /// such window; a development host may.
    /// </summary>
    public Func<bool> DebuggerWindowShown { get; init; } = () => false;

    /// <summary>Three integers joined by points.</summary>
    public string AppVersion { get; init; } = typeof(GameServices).Assembly.GetName().Version!.ToString(fieldCount: 3);
}
