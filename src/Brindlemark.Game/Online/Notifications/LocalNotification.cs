namespace Brindlemark.Game;

/// <summary>One reminder, due at a time of the device's clock.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, DateTimeOffset FireTime);
