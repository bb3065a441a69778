namespace Brindlemark.Engine;

/// <summary>A component on a director's node that hears every marker, and ignores the kinds it does not know.</summary>
public interface INotificationReceiver
{
    void OnNotify(Marker notification);
}
