namespace Brindlemark.Game;

/// <summary>One reminder, due at a time of the device's clock, on a channel of the game's and with the app's two icons.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, DateTimeOffset FireTime)
{
    public string Channel { get; init; } = InformTimeSystem.InformChannel.Id;

    public string SmallIcon { get; init; } = "icon_1";

    public string LargeIcon { get; init; } = "icon_0";
}
