namespace Brindlemark.Game;

/// <summary>The moment at which a step of the castle goes up.</summary>
public sealed record BuildNotification(int buildID) : Marker;
