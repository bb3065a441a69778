namespace Brindlemark.Game;

/// <summary>What the game knows of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>Stays the same from run to run; it is the player's id until an account is bound.</summary>
    string Id { get; }

    SystemLanguage Language { get; }

    string CountryCode { get; }

    string OperatingSystem { get; }

    string Model { get; }

    /// <summary>Whether the backend is worth trying.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Hands a web or mail link to the system.</summary>
    void OpenUrl(string url);
}
