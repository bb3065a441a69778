namespace Brindlemark.Game;

/// <summary>Reminds the player of the game at set times.</summary>
public interface INotificationService
{
    /// <summary>Makes the channel known; a notification is sent on a channel registered before it.</summary>
    void RegisterChannel(NotificationChannel channel);

    bool IsScheduled(int id);

    /// <summary>Replaces any notification of the same id.</summary>
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();
}
