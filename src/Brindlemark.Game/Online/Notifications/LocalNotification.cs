namespace Brindlemark.Game;

/// <summary>One reminder, due at a time of the device's clock, on a registered channel.</summary>
/// <param name="SmallIcon">The name of the app resource shown in the status bar.</param>
/// <param name="LargeIcon">The name of the app resource shown beside the text.</param>
public sealed record LocalNotification(
    int Id, string Title, string Text, DateTimeOffset FireTime, string ChannelId, string SmallIcon, string LargeIcon);
