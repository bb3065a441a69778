namespace Brindlemark.Game;

/// <summary>The channel under which the phone files the game's reminders.</summary>
/// <param name="Importance">As the phone counts it: 4 is high.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
