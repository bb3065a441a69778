namespace Brindlemark.Game;

/// <summary>The kinds of reminder, numbered as their notifications' ids.</summary>
public enum NotificationType
{
    EnergyFull = 120001,
    ElementActive = 120004,
    EightPM = 120007,
    LongTimeOffline = 120008,

    /// <summary>The reminders of a long absence take their ids from here on, by day.</summary>
    Max = 200000,
}
