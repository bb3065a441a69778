namespace Brindlemark.Game;

/// <summary>The main analytics service: events with properties, and properties of the player.</summary>
public interface ITrackingService
{
    /// <summary>The id by which the service knows this installation.</summary>
    string DistinctId { get; }

    void Start();

    void Track(string name, IReadOnlyDictionary<string, object?> properties);

    void SetUserProperties(IReadOnlyDictionary<string, object?> properties);

    void Login(string accountId);

    void Logout();
}
