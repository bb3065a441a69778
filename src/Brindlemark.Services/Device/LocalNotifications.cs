using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>Keeps the reminders in memory, so none outlives the game. The host asks when one has come due.</summary>
public sealed class LocalNotifications(TimeProvider clock) : INotificationService
{
    /// <summary>Earliest first.</summary>
    private readonly List<LocalNotification> scheduled = [];

    private readonly List<NotificationChannel> channels = [];

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <summary>A channel registered again under its id takes the new settings.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        channels.RemoveAll(known => known.Id == channel.Id);
        channels.Add(channel);
    }

    public bool IsScheduled(int id) => scheduled.Exists(notification => notification.Id == id);

    public void Schedule(LocalNotification notification)
    {
        Cancel(notification.Id);
        scheduled.Insert(scheduled.FindLastIndex(other => other.FireTime <= notification.FireTime) + 1, notification);
    }

    public void Cancel(int id) => scheduled.RemoveAll(notification => notification.Id == id);

    public void CancelAll() => scheduled.Clear();

    /// <summary>Removes and answers the earliest reminder whose time has come.</summary>
    public LocalNotification? TakeDue()
    {
        if (scheduled is not [var first, ..] || first.FireTime > clock.GetUtcNow())
        {
            return null;
        }

        scheduled.RemoveAt(0);
        return first;
    }
}
