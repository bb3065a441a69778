namespace Brindlemark.Game;

/// <summary>A channel of the phone's notification service, and the settings it is registered with.</summary>
/// <param name="Importance">4 is high: the notification makes a sound and shows at the top of the screen.</param>
/// <param name="LockScreenVisibility">0 is the private level: the lock screen tells that a notification came, not what it says.</param>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDnd = false,
    bool CanShowBadge = false,
    bool EnableLights = false,
    bool EnableVibration = false,
    int LockScreenVisibility = 0);
