namespace Brindlemark.Game;

/// <summary>Facts about this installation that hold for the whole run.</summary>
public static class GlobalVariables
{
    /// <summary>The platform under which the backend files this game's records.</summary>
    public const string UserDataPlatform = "Android";

    public const string GooglePlayChannel = "GooglePlay";
    public const string AmazonChannel = "Amazon";

    private static readonly EngineLocal<string> InstallChannel = new(() => "");

    /// <summary>A switch for trying things out; nothing reads it.</summary>
    public static TestValueConfig TestConfig { get; } = new(active: false);

    /// <summary>The device's id.</summary>
    public static string UID => GameEntry.Device.Id;

    public static string AppVersion => GameEntry.Services.AppVersion;

    /// <summary>The install channel; empty until the analytics services have started.</summary>
    public static string Channel
    {
        get => InstallChannel.Value;
        set => InstallChannel.Value = value;
    }

    /// <inheritdoc cref="UtilityToolsComponent.GetVersion"/>
    public static int GetVersion(string? version = null) => GameEntry.UtilityTools.GetVersion(version ?? AppVersion);
}
