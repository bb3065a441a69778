namespace Brindlemark.Game;

/// <summary>The service that ties milestones to where an installation came from.</summary>
public interface IAttributionService
{
    void Start(string customerUserId);

    void SendEvent(string name);
}
