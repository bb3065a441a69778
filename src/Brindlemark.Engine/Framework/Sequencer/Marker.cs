namespace Brindlemark.Engine;

/// <summary>A moment of a track, announced to the <see cref="INotificationReceiver"/>s beside the director.</summary>
public abstract record Marker
{
    public float Time { get; init; }
}
